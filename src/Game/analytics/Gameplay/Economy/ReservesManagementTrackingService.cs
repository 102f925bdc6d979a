using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Collects reserve movements and sends them as one event per minute of game time, summed by placement, party and
/// reserve kind, so that a busy town does not send an event for every portion. A minute without movements sends
/// nothing; what was collected in the last, unfinished minute is dropped with the service.
/// </summary>
public sealed class ReservesManagementTrackingService : IDisposable
{
    public static readonly TimeSpan FlushIntervalTimeSpan = TimeSpan.FromMinutes(1);

    private const string PartyKey = "Party";
    private const string KindKey = "Kind";

    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;
    private readonly string _eventKey;
    private readonly Frames _frames;
    private readonly CancellationTokenSource _flushCts = new();
    private readonly Dictionary<string, List<ReserveManagementTrackingUnit>> _trackingUnitsByPlacement = new();
    // Placements in order of first use; a dictionary alone does not promise to enumerate in insertion order.
    private readonly List<string> _placements = [];

    public ReservesManagementTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        string eventKey, EngineContext engine)
    {
        _analyticsService = analyticsService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
        _eventKey = eventKey;
        _frames = engine.Frames;
    }

    /// <summary>Starts the flush loop: the first batch leaves one minute of game time from now.</summary>
    public void Run() => RunFlushLoopAsync(_flushCts.Token).Forget();

    public void Track(ReserveManagementTrackingUnit unit)
    {
        if (!_trackingUnitsByPlacement.TryGetValue(unit.Placement, out var units))
        {
            units = [];
            _trackingUnitsByPlacement.Add(unit.Placement, units);
            _placements.Add(unit.Placement);
        }
        units.Add(unit);
    }

    public void Dispose()
    {
        _flushCts.Cancel();
        _flushCts.Dispose();
    }

    private async ValueTask RunFlushLoopAsync(CancellationToken cancellationToken)
    {
        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                await _frames.Delay(FlushIntervalTimeSpan, TimeKind.Scaled, cancellationToken);
                // A batch that cannot be built (a kind without an analytics name) is lost, not the minutes after it.
                try
                {
                    Flush();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
        }
    }

    private void Flush()
    {
        var message = BuildMessage();
        foreach (var units in _trackingUnitsByPlacement.Values) units.Clear();
        if (message.Count > 0) _analyticsService.ReportEvent(_eventKey, message);
    }

    private Dictionary<string, object> BuildMessage()
    {
        var message = new Dictionary<string, object>();
        foreach (var placement in _placements)
        {
            var entries = Summed(_trackingUnitsByPlacement[placement])
                .Where(unit => unit.ReserveAmount > 0)
                .Select(ToEntry)
                .ToArray();
            if (entries.Length > 0) message.Add(placement, entries);
        }
        return message;
    }

    // One unit per party and kind, both in order of first appearance.
    private static IEnumerable<ReserveManagementTrackingUnit> Summed(List<ReserveManagementTrackingUnit> units) =>
        units.GroupBy(unit => unit.Party)
            .SelectMany(party => party.GroupBy(unit => unit.ReserveKind)
                .Select(kind => kind.First().WithReserveAmount(kind.Sum(unit => unit.ReserveAmount))));

    private Dictionary<string, object> ToEntry(ReserveManagementTrackingUnit unit) => new()
    {
        [PartyKey] = SaltmereAnalyticsValues.EnumName(unit.Party),
        [KindKey] = _reserveKindAnalyticsNamesData.GetName(unit.ReserveKind),
        [SaltmereAnalytics.Parameters.Amount] = unit.ReserveAmount,
    };
}
