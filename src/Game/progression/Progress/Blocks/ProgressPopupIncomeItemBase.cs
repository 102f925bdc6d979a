using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>An item of a block that earns: a placeholder until it is given its data, then its normal look.</summary>
public abstract class ProgressPopupIncomeItemBase<TNormal> : Behaviour, IProgressPopupIncomeItem where TNormal : ProgressPopupIncomeLook
{
    [SerializeField] private TNormal _blockNormal = null!;
    [SerializeField] private GameObject _blockUnknown = null!;

    public event Action<int>? IncomeChanged;

    public int Income => _blockNormal.GameObject.ActiveSelf ? _blockNormal.Income : 0;

    public TNormal BlockNormal => _blockNormal;

    public GameObject BlockUnknown => _blockUnknown;

    public void Setup(TNormal blockNormal, GameObject blockUnknown)
    {
        _blockNormal = blockNormal;
        _blockUnknown = blockUnknown;
    }

    protected override void Awake()
    {
        _blockNormal.IncomeChanged += income => IncomeChanged?.Invoke(income);
        _blockNormal.GameObject.SetActive(false);
        _blockUnknown.SetActive(true);
    }

    /// <summary>Shows the normal look and hides the placeholder.</summary>
    protected void ShowNormal()
    {
        _blockUnknown.SetActive(false);
        _blockNormal.GameObject.SetActive(true);
    }
}
