using System.Globalization;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>
/// A shop's income a minute as the popup shows it: the estimate at full stock, or 0 while nothing is stashed to
/// sell; each value is written to its label and handed on.
/// </summary>
public static class ShopIncomeLabel
{
    public static IDisposable Bind(BuildingShopState shop, ReadOnlyReactiveProperty<int> productLevel, Label label, Action<int> shown)
    {
        var durationLevel = shop.Model.GetOrAdd<ShopProductionDurationUpgradeLevelModel>().GetLevelProp();
        var estimator = ShopIncomeEstimator.CreateWithMinuteInterval(productLevel, shop.ShopReservesProducer, shop.ShopEarnReserveAdder, durationLevel);
        var subscription = estimator.EstimatedIncomeInIntervalProp
            .CombineLatest(shop.ShopReservesProducer.StashedProductionCountProp(), (estimate, stashed) => stashed <= 0 ? 0 : estimate)
            .Subscribe(income =>
            {
                label.Text = Text(income);
                shown(income);
            });
        return Disposable.Combine(subscription, estimator);
    }

    public static string Text(int income) => "<b>" + income.ToString(CultureInfo.InvariantCulture) + "<size=60%><voffset=0.2em>/MIN";
}
