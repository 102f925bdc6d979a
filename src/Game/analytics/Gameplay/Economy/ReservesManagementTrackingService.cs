using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO.Json;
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

    private const int BatchPairs = 16;
    private const int BatchTokens = 256;
    private const int BatchCharacters = 4096;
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
    // Scratch lists of a flush: each party and kind summed in order of first appearance, then grouped by party.
    // Made with room for every party and kind of a placement, so a batch never grows them.
    private readonly List<ReserveManagementTrackingUnit> _pairs = new(BatchPairs);
    private readonly List<ReserveManagementTrackingUnit> _sums = new(BatchPairs);
    // Room from the start for a full town's batch and the base payload written after it (about 80 tokens and 800
    // characters on the default map with every cell open), so the first minutes' batches do not grow it.
    private readonly JsonObjectBuffer _parameters = new(BatchTokens, BatchCharacters);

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
        var parameters = _parameters.Clear();
        var hasEntries = WriteBatch(parameters);
        // By the placements' list: the dictionary's value collection is an object made at its first use.
        foreach (var placement in _placements) _trackingUnitsByPlacement[placement].Clear();
        if (hasEntries) _analyticsService.ReportEvent(_eventKey, parameters);
    }

    // Each placement with something moved: an array of {"Party", "Kind", "Amount"} objects. False when none has.
    private bool WriteBatch(JsonObjectBuffer parameters)
    {
        var hasEntries = false;
        foreach (var placement in _placements)
        {
            Sum(_trackingUnitsByPlacement[placement]);
            var isOpen = false;
            foreach (var unit in _sums)
            {
                if (unit.ReserveAmount <= 0) continue;
                if (!isOpen) parameters.BeginArray(placement);
                isOpen = true;
                parameters.BeginObject()
                    .Add(PartyKey, SaltmereAnalyticsValues.EnumName(unit.Party))
                    .Add(KindKey, _reserveKindAnalyticsNamesData.GetName(unit.ReserveKind))
                    .Add(SaltmereAnalytics.Parameters.Amount, unit.ReserveAmount)
                    .EndObject();
            }
            if (isOpen) parameters.EndArray();
            hasEntries |= isOpen;
        }
        return hasEntries;
    }

    // One unit per party and kind into _sums, grouped by party: parties in order of first appearance, and each
    // party's kinds in order of first appearance. Summed in a kept list rather than by grouping queries, which would
    // make their lookups and groups at every flush.
    private void Sum(List<ReserveManagementTrackingUnit> units)
    {
        _pairs.Clear();
        foreach (var unit in units)
        {
            var index = IndexOf(_pairs, _pairs.Count, unit, sameKind: true);
            if (index < 0) _pairs.Add(unit);
            else _pairs[index] = _pairs[index].WithReserveAmount(checked(_pairs[index].ReserveAmount + unit.ReserveAmount));
        }
        _sums.Clear();
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (IndexOf(_pairs, i, _pairs[i], sameKind: false) >= 0) continue;
            for (var j = i; j < _pairs.Count; j++)
            {
                if (_pairs[j].Party == _pairs[i].Party) _sums.Add(_pairs[j]);
            }
        }
    }

    // The first of the first <paramref name="count"/> units of the unit's party (and kind, if asked), or -1.
    private static int IndexOf(List<ReserveManagementTrackingUnit> units, int count, ReserveManagementTrackingUnit unit, bool sameKind)
    {
        for (var i = 0; i < count; i++)
        {
            if (units[i].Party == unit.Party && (!sameKind || EqualityComparer<ReserveKind>.Default.Equals(units[i].ReserveKind, unit.ReserveKind)))
                return i;
        }
        return -1;
    }
}
