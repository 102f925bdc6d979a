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
    // Each placement's movements summed as they come, one sum per party and kind in order of first appearance: a
    // list of every movement of the minute grew with a busy town's harvests in a frame of play. Made with room for
    // every party and kind of a placement.
    private readonly Dictionary<string, List<PartyKindSum>> _sumsByPlacement = new();
    // Placements in order of first use; a dictionary alone does not promise to enumerate in insertion order.
    private readonly List<string> _placements = [];
    // Scratch list of a flush: a placement's sums grouped by party.
    private readonly List<PartyKindSum> _sums = new(BatchPairs);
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
        // The parties' texts (and their cache, made at its first use) are made with the scene, not by the first batch.
        foreach (var party in Enum.GetValues<ReservesManagementParty>()) SaltmereAnalyticsValues.EnumName(party);
    }

    /// <summary>Starts the flush loop: the first batch leaves one minute of game time from now.</summary>
    public void Run() => RunFlushLoopAsync(_flushCts.Token).Forget();

    public void Track(ReserveManagementTrackingUnit unit)
    {
        if (!_sumsByPlacement.TryGetValue(unit.Placement, out var sums))
        {
            sums = new List<PartyKindSum>(BatchPairs);
            _sumsByPlacement.Add(unit.Placement, sums);
            _placements.Add(unit.Placement);
        }
        var index = IndexOf(sums, sums.Count, unit.Party, unit.ReserveKind, sameKind: true);
        if (index < 0) sums.Add(new PartyKindSum(unit.Party, unit.ReserveKind, unit.ReserveAmount));
        else sums[index] = sums[index] with { Amount = sums[index].Amount + unit.ReserveAmount };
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
        foreach (var placement in _placements) _sumsByPlacement[placement].Clear();
        if (hasEntries) _analyticsService.ReportEvent(_eventKey, parameters);
    }

    // Each placement with something moved: an array of {"Party", "Kind", "Amount"} objects. False when none has.
    private bool WriteBatch(JsonObjectBuffer parameters)
    {
        var hasEntries = false;
        foreach (var placement in _placements)
        {
            GroupByParty(_sumsByPlacement[placement]);
            var isOpen = false;
            foreach (var sum in _sums)
            {
                // Summed wide, and sent as the whole number it always was: a sum past it fails the batch.
                var amount = checked((int)sum.Amount);
                if (amount <= 0) continue;
                if (!isOpen) parameters.BeginArray(placement);
                isOpen = true;
                parameters.BeginObject()
                    .Add(PartyKey, SaltmereAnalyticsValues.EnumName(sum.Party))
                    .Add(KindKey, _reserveKindAnalyticsNamesData.GetName(sum.ReserveKind))
                    .Add(SaltmereAnalytics.Parameters.Amount, amount)
                    .EndObject();
            }
            if (isOpen) parameters.EndArray();
            hasEntries |= isOpen;
        }
        return hasEntries;
    }

    // The placement's sums into _sums grouped by party: parties in order of first appearance, and each party's kinds
    // in order of first appearance. Grouped in a kept list rather than by grouping queries, which would make their
    // lookups and groups at every flush.
    private void GroupByParty(List<PartyKindSum> pairs)
    {
        _sums.Clear();
        for (var i = 0; i < pairs.Count; i++)
        {
            if (IndexOf(pairs, i, pairs[i].Party, pairs[i].ReserveKind, sameKind: false) >= 0) continue;
            for (var j = i; j < pairs.Count; j++)
            {
                if (pairs[j].Party == pairs[i].Party) _sums.Add(pairs[j]);
            }
        }
    }

    // The first of the first <paramref name="count"/> sums of the party (and kind, if asked), or -1.
    private static int IndexOf(List<PartyKindSum> sums, int count, ReservesManagementParty party, ReserveKind kind, bool sameKind)
    {
        for (var i = 0; i < count; i++)
        {
            if (sums[i].Party == party && (!sameKind || EqualityComparer<ReserveKind>.Default.Equals(sums[i].ReserveKind, kind)))
                return i;
        }
        return -1;
    }

    private readonly record struct PartyKindSum(ReservesManagementParty Party, ReserveKind ReserveKind, long Amount);
}
