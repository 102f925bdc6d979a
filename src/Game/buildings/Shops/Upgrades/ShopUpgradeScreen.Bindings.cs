/*
 * Connects the reactive levels, grade, currency and production count to the screen's views. Start
 * obtains the two level properties and passes them to BindPanels and BindSummary, so panels and
 * summary follow the same sources. Each subscription goes into the shared disposable, which
 * OnDestroy disposes, so none outlives the screen.
 */
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

// How the panels and the summary follow the levels, the player's currency and the producer.
public sealed partial class ShopUpgradeScreen
{
    private void BindPanels(ReadOnlyReactiveProperty<int> productLevel, ReadOnlyReactiveProperty<int> durationLevel)
    {
        var producer = _parameters.ReservesProducer;
        var adder = _parameters.EarnReserveAdder;
        var prices = _parameters.UpgradePrices;
        // At level 2 this shows the durations of levels 2 and 3 with the price for level 2. The
        // purchase service reads the same ladder at the current level, so the shown price is the
        // one charged.
        BindPanel(_productionDurationPanel!, durationLevel, level => new ParameterPanelState(_productionDurationPanel!,
            producer.CalculateProductionDuration(level), producer.CalculateProductionDuration(level + 1),
            prices.ProductionDurationPrices.CalculateParameterValue(level)));
        // Read once and used for both amounts, so the current and next values differ only by
        // level.
        var produced = producer.ProducedReserveAmountPerProduction;
        BindPanel(_earnedReservesPanel!, productLevel, level => new ParameterPanelState(_earnedReservesPanel!,
            adder.ProducedToEarnAmountIgnoringHappiness(produced, level), adder.ProducedToEarnAmountIgnoringHappiness(produced, level + 1),
            prices.ProductLevelPrices.CalculateParameterValue(level)));

        _productsLevelingService.GetGradeProp(_parameters.ProductId)
            .Subscribe(grade =>
            {
                var sprite = _productsData.GetIconSprite(_parameters.ProductId, grade);
                _productionDurationPanel!.SetProductIconSprite(sprite);
                _earnedReservesPanel!.SetProductIconSprite(sprite);
            })
            .AddTo(_disposable);
    }

    /// <summary>
    /// Recomputes the state when the level changes. A currency change reuses the last state and its
    /// amount is ignored; it only prompts a fresh check of whether the price can be paid.
    /// </summary>
    private void BindPanel(ShopUpgradeParameterPanel panel, ReadOnlyReactiveProperty<int> level, Func<int, ParameterPanelState> stateOf)
    {
        var kind = _parameters.UpgradeConsumeReserveKind;
        level.Select(stateOf)
            .CombineLatest(_reservesService.GetReserveAmountProp(kind), (state, _) => state)
            .Subscribe(state =>
            {
                state.Panel.SetCurrentValue(state.CurrentValue);
                state.Panel.SetNextValue(state.NextValue);
                state.Panel.SetUpgradePrice(state.UpgradePrice, _reservesService.CanConsumeReserveAmount(kind, state.UpgradePrice));
            })
            .AddTo(_disposable);
        // The property emits its current value on subscribing; skipping that keeps the panel from
        // bouncing as the screen opens.
        level.Skip(1).Subscribe(_ => panel.BounceValues()).AddTo(_disposable);
        // Also fires straight away when the screen opens at the maximum. Once is enough, since the
        // panel never leaves that state.
        level.Where(value => value >= _parameters.MaxLevel).Take(1).Subscribe(_ => panel.SetMaximized()).AddTo(_disposable);
    }

    private void BindSummary(ReadOnlyReactiveProperty<int> productLevel, ReadOnlyReactiveProperty<int> durationLevel)
    {
        var summary = _summaryView!;
        summary.Init(_parameters.BuildingKind);
        productLevel.Subscribe(summary.SetProductLevel).AddTo(_disposable);
        // The estimator is disposable itself, so it joins the screen's other subscriptions.
        var estimator = ShopIncomeEstimator.CreateWithMinuteInterval(productLevel, _parameters.ReservesProducer, _parameters.EarnReserveAdder,
            durationLevel).AddTo(_disposable);
        // With nothing pending the shop shows no income: an estimate of 120 reads 0 at zero
        // pending and 120 again from one upwards.
        var income = _parameters.ReservesProducer.PendingProductionCountProp()
            .CombineLatest(estimator.EstimatedIncomeInIntervalProp, (pending, estimate) => pending <= 0 ? 0 : estimate);
        income.Subscribe(summary.SetEstimatedIncome).AddTo(_disposable);
        // Only a product level gained while the screen is open bounces the summary; a duration
        // level bounces just its own panel.
        productLevel.Skip(1).Subscribe(_ => summary.BounceProductLevelAndEstimatedIncome()).AddTo(_disposable);
    }

    /// <summary>What one panel shows for one level.</summary>
    public readonly record struct ParameterPanelState(ShopUpgradeParameterPanel Panel, float CurrentValue, float NextValue, int UpgradePrice);
}
