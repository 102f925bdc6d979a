using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Writes once, when it first runs, what its bank would pay now, as a plain whole number.</summary>
public abstract class BoosterBankReserveAmountPresenterBase<TBank> : Behaviour where TBank : BoosterBankBase
{
    /// <summary>The bank whose payment is shown.</summary>
    [SerializeField] private TBank? _booster;
    [SerializeField] private Label? _label;

    private IReservesAverageIncomeService? _averageIncome;

    public TBank? Booster { get => _booster; set => _booster = value; }
    public Label? Label { get => _label; set => _label = value; }

    public void Construct(IReservesAverageIncomeService averageIncome) => _averageIncome = averageIncome;

    protected override void Start()
    {
        if (_booster is null || _label is null || _averageIncome is null) return;
        _label.Text = _booster.CalculateReserveAmountText(_averageIncome);
    }
}
