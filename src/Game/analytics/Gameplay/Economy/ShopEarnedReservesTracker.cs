using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Utils.Analytics;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Batches what shops earn into "TownIncome", one entry per earning placement text ("BuildingShopEarn (Bakery)").
/// An earning counts when it is committed, that is when its particles reach the counter.
/// </summary>
public sealed class ShopEarnedReservesTracker : IInitializable, IDisposable
{
    private static readonly HashSet<ReserveAddPlacement> TrackedPlacements =
        [ReserveAddPlacement.BuildingShopEarn, ReserveAddPlacement.MapAreaShopEarn];

    private readonly CompositeDisposable _disposable = new();
    private readonly ReservesManagementTrackingService _trackingService;
    private readonly IReservesService _reservesService;

    public ShopEarnedReservesTracker(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        IReservesService reservesService, EngineContext engine)
    {
        _trackingService = new ReservesManagementTrackingService(analyticsService, reserveKindAnalyticsNamesData,
            SaltmereAnalytics.Keys.TownIncome, engine).AddTo(_disposable);
        _reservesService = reservesService;
    }

    /// <summary>Whether additions from this placement are shop earnings, batched here rather than reported one by one.</summary>
    public static bool IsPlacementTracked(ReserveAddPlacement placement) => TrackedPlacements.Contains(placement);

    /// <summary>The text an addition's placement is sent as: the member name, then " (extra)" when it carries extra text.</summary>
    public static string PlacementText(ReserveAmountChangeUnit<ReserveAddPlacement> addition) =>
        SaltmereAnalyticsValues.ReserveAddPlacement(addition.Placement, addition.TryGetPlacementExtra(out var extra) ? extra : null);

    public void Initialize()
    {
        _trackingService.Run();
        _reservesService.ObserveReserveAdditions()
            .Where(addition => IsPlacementTracked(addition.Placement))
            .Subscribe(addition => _trackingService.Track(new ReserveManagementTrackingUnit(
                PlacementText(addition), ReservesManagementParty.Player, addition.ReserveKind, addition.ChangeAmount)))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();
}
