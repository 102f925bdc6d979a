using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>
/// A booster that pays once when it starts: a whole number of hundreds of the best average shop income, taken
/// upward, flown from the player to the counter. Extending it pays nothing more.
/// </summary>
public abstract class BoosterBankBase : Booster
{
    /// <summary>The reserve kind paid.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>The factor of the best average income paid.</summary>
    [SerializeField] private float _averageIncomeMultiplier = 1f;

    private IReservesService? _reservesService;
    private ReserveEarnParticleSystemService? _earnParticles;
    private IReservesAverageIncomeService? _averageIncome;

    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public float AverageIncomeMultiplier { get => _averageIncomeMultiplier; set => _averageIncomeMultiplier = value; }

    public void Construct(IReservesService reservesService, ReserveEarnParticleSystemService earnParticles, IReservesAverageIncomeService averageIncome)
    {
        _reservesService = reservesService;
        _earnParticles = earnParticles;
        _averageIncome = averageIncome;
    }

    /// <summary>What the bank would pay now: ceiling(multiplier × best average income / 100) × 100.</summary>
    public int CalculateReserveAmount(IReservesAverageIncomeService averageIncome) =>
        PaymentFor(_averageIncomeMultiplier, averageIncome.IncomeMaximum);

    /// <summary>What a bank of <paramref name="multiplier"/> pays for a best average income: ceiling(multiplier × income / 100) × 100.</summary>
    public static int PaymentFor(float multiplier, int bestIncome) => (int)MathF.Ceiling(multiplier * bestIncome / 100f) * 100;

    /// <summary>What the bank would pay now as offers show it: a plain whole number.</summary>
    public string CalculateReserveAmountText(IReservesAverageIncomeService averageIncome) =>
        CalculateReserveAmount(averageIncome).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected abstract ReserveAddPlacement Placement { get; }

    /// <summary>Where the flight of the payment starts.</summary>
    protected abstract Vector3 FlightStart(Transform player);

    protected override void OnBoosterStart()
    {
        if (_reserveKind is null || _reservesService is null || _earnParticles is null || _averageIncome is null || PlayerAppearance is null) return;
        var amount = CalculateReserveAmount(_averageIncome);
        if (amount <= 0) return;
        var handle = _reservesService.AddReserveAmountDelayed(_reserveKind, amount, Placement);
        _earnParticles.Emit(_reserveKind, amount, FlightStart(PlayerAppearance.Transform), handle);
    }
}
