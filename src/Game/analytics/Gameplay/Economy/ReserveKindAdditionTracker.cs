/*
 * Subscribes to the reserve service's additions and turns each matching one into an event under
 * the key given at construction. Nothing is reported until Initialize has run, and Dispose ends
 * the subscription.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Utils.Analytics;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Reports every addition of one reserve kind at once ("Placement", "Amount"), except shop earnings, which
/// <see cref="ShopEarnedReservesTracker"/> batches; the game watches its soft currency this way ("SoftCurrencyIncome").
/// </summary>
public sealed class ReserveKindAdditionTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IReservesService _reservesService;
    private readonly ReserveKind _reserveKind;
    private readonly string _eventKey;
    private readonly CompositeDisposable _disposable = new();
    /// <summary>
    /// One buffer serves every event and is cleared before each is written, so its contents hold
    /// only until the next matching addition.
    /// </summary>
    private readonly JsonObjectBuffer _parameters = new();

    public ReserveKindAdditionTracker(IAnalyticsService analyticsService, IReservesService reservesService, ReserveKind reserveKind, string eventKey)
    {
        _analyticsService = analyticsService;
        _reservesService = reservesService;
        _reserveKind = reserveKind;
        _eventKey = eventKey;
    }

    /// <summary>
    /// Uses the same placement test as ShopEarnedReservesTracker, so a BuildingShopEarn addition is
    /// skipped here and batched there; without the test it would be counted in both. Call it once,
    /// since a second call would add another subscription and report each addition twice.
    /// </summary>
    public void Initialize() =>
        _reservesService.ObserveReserveAdditions()
            .Where(addition => addition.ReserveKind.Equals(_reserveKind) && !ShopEarnedReservesTracker.IsPlacementTracked(addition.Placement))
            .Subscribe(addition => _analyticsService.ReportEvent(_eventKey, _parameters.Clear()
                .Add(SaltmereAnalytics.Parameters.Placement, ShopEarnedReservesTracker.PlacementText(addition))
                .Add(SaltmereAnalytics.Parameters.Amount, addition.ChangeAmount)))
            .AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();
}
