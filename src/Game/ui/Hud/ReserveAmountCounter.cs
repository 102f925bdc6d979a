using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>A HUD counter of one reserve kind in short form ("1.5k"), optionally hidden while the player has none.</summary>
public sealed class ReserveAmountCounter : Behaviour
{
    /// <summary>Shown and hidden with the amount when <see cref="HideWhenNoReserve"/> is set.</summary>
    [SerializeField] private GameObject? _root;
    /// <summary>Shows the amount.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>The reserve counted.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>Hide the root while the amount is 0.</summary>
    [SerializeField] private bool _hideWhenNoReserve;

    private readonly ReactiveProperty<bool> _isVisibleProp = new(true);
    private IReservesService? _reservesService;

    public GameObject? Root { get => _root; set => _root = value; }
    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public bool HideWhenNoReserve { get => _hideWhenNoReserve; set => _hideWhenNoReserve = value; }

    public ReadOnlyReactiveProperty<bool> IsVisibleProp => _isVisibleProp;

    public void Construct(IReservesService reservesService) => _reservesService = reservesService;

    protected override void Start()
    {
        if (_reservesService is null || _reserveKind is null) return;
        _reservesService.GetReserveAmountProp(_reserveKind).Subscribe(Show).RegisterTo(DestroyCancellationToken);
    }

    protected override void OnDestroy() => _isVisibleProp.Dispose();

    private void Show(int amount)
    {
        var visible = true;
        if (_hideWhenNoReserve)
        {
            visible = amount > 0;
            _root?.SetActive(visible);
        }
        _isVisibleProp.Value = visible;
        if (_amountLabel is null) return;
        _amountLabel.SetAcronymedText(amount);
    }
}
