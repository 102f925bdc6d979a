using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The shop's upgrade button: shown while the player stands near the shop and it is allowed, or while it baits
/// the player's attention (until it is next disallowed).
/// </summary>
public sealed class ShopUpgradeScreenShowButtonShowingAnimation : PlayerTriggerBasedShowingAnimation
{
    private static readonly int IsActive = Animator.StringToHash("IsActive");

    /// <summary>Draws attention to the button while baiting, by its "IsActive" bool.</summary>
    [SerializeField] private Animator? _baitAnimator;

    private readonly ReactiveProperty<bool> _isBaitingProp = new(false);
    private readonly ReactiveProperty<bool> _isAllowedProp = new(true);

    public Animator? BaitAnimator { get => _baitAnimator; set => _baitAnimator = value; }

    public bool IsAllowed => _isAllowedProp.Value;

    public void SetAllowed(bool isAllowed)
    {
        _isAllowedProp.Value = isAllowed;
        if (!isAllowed) _isBaitingProp.Value = false;
    }

    public void BaitUntilFirstDisallow() => _isBaitingProp.Value = true;

    protected override void CollectExtraAndProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraAndProps(props);
        props.Add(_isAllowedProp);
    }

    protected override void CollectExtraOrProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraOrProps(props);
        props.Add(_isBaitingProp);
    }

    protected override void Start()
    {
        base.Start();
        _isBaitingProp.Subscribe(baiting =>
        {
            if (_baitAnimator is { Enabled: true } animator) animator.SetBool(IsActive, baiting);
        }).RegisterTo(DestroyCancellationToken);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _isBaitingProp.Dispose();
        _isAllowedProp.Dispose();
    }
}
