using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The offer of the piggy bank: what it would pay when the pickup shows, from the best average shop income.</summary>
public sealed class DroppableBoosterTooltipPiggyBank : DroppableBoosterTooltip
{
    /// <summary>The piggy bank whose payment is shown.</summary>
    [SerializeField] private BoosterPiggyBank? _boosterPiggyBank;
    /// <summary>Shows the payment as a plain whole number.</summary>
    [SerializeField] private Label? _reservesAmountLabel;

    private ReservesAverageIncomeService? _reservesAverageIncomeService;
    private bool _started;

    public BoosterPiggyBank? BoosterPiggyBank { get => _boosterPiggyBank; set => _boosterPiggyBank = value; }
    public Label? ReservesAmountLabel { get => _reservesAmountLabel; set => _reservesAmountLabel = value; }

    public void Construct(ReservesAverageIncomeService reservesAverageIncomeService) => _reservesAverageIncomeService = reservesAverageIncomeService;

    protected override void Start()
    {
        _started = true;
        ShowPayment();
    }

    // A kept pickup dropped again shows what the bank would pay now.
    protected override void OnEnable()
    {
        if (_started) ShowPayment();
    }

    private void ShowPayment()
    {
        if (_boosterPiggyBank is null || _reservesAmountLabel is null || _reservesAverageIncomeService is null) return;
        _reservesAmountLabel.Text = _boosterPiggyBank.CalculateReserveAmountText(_reservesAverageIncomeService);
    }
}
