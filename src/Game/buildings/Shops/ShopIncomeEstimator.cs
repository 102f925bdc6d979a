using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// What a shop earns over an interval at full stock, ignoring happiness: productions per interval at the
/// current duration, times the units each makes, times the earn value of the product's level. Recomputed on a
/// change of either level; the sale factor in force at that moment counts.
/// </summary>
public sealed class ShopIncomeEstimator : IDisposable
{
    public const float MinuteInterval = 60f;

    private readonly ReadOnlyReactiveProperty<int> _estimatedIncomeInIntervalProp;

    public ShopIncomeEstimator(float estimationInterval, ReadOnlyReactiveProperty<int> productLevelProp, ShopReservesProducer producer,
        ShopEarnReserveAdder earnAdder, ReadOnlyReactiveProperty<int> durationLevelProp)
    {
        int Estimate(int productLevel, int durationLevel) => EstimateIncome(estimationInterval, producer, earnAdder, productLevel, durationLevel);

        _estimatedIncomeInIntervalProp = productLevelProp
            .CombineLatest(durationLevelProp, Estimate)
            .ToReadOnlyReactiveProperty(Estimate(productLevelProp.CurrentValue, durationLevelProp.CurrentValue));
    }

    /// <summary>The estimate at these levels, once, without following them.</summary>
    public static int EstimateIncome(float estimationInterval, ShopReservesProducer producer, ShopEarnReserveAdder earnAdder,
        int productLevel, int durationLevel)
    {
        var productions = estimationInterval / producer.CalculateProductionDuration(durationLevel);
        return earnAdder.EstimateEarnAmountIgnoringHappiness(productions * producer.ProducedReserveAmountPerProduction, productLevel);
    }

    public ReadOnlyReactiveProperty<int> EstimatedIncomeInIntervalProp => _estimatedIncomeInIntervalProp;

    public static ShopIncomeEstimator CreateWithMinuteInterval(ReadOnlyReactiveProperty<int> productLevelProp, ShopReservesProducer producer,
        ShopEarnReserveAdder earnAdder, ReadOnlyReactiveProperty<int> durationLevelProp) =>
        new(MinuteInterval, productLevelProp, producer, earnAdder, durationLevelProp);

    public void Dispose() => _estimatedIncomeInIntervalProp.Dispose();
}
