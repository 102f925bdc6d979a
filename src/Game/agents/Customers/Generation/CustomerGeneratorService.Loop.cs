using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Saltmere.Ai.Customers;

// The generation loop: the opening wave after the delay, then one interval after another.
public sealed partial class CustomerGeneratorService
{
    private bool _distributedThisInterval;

    // The spawners still to leave in the running interval; kept, as an interval comes every half minute.
    private readonly List<CustomerGeneratorSpawner> _toLeave = new();

    private async ValueTask RunGenerationLoopAsync(CancellationToken cancellationToken)
    {
        try
        {
            await _context.Frames.Delay(_data.Delay, TimeKind.Scaled, cancellationToken);
            try
            {
                Generate();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            // Every interval runs inside this one flow rather than in a flow of its own, which was made at each.
            while (!cancellationToken.IsCancellationRequested)
            {
                _toLeave.Clear();
                _toLeave.AddRange(_spawners);
                _distributedThisInterval = false;
                var elapsed = 0f;
                var faulted = false;
                while (true)
                {
                    await _context.Frames.Yield(FrameTiming.Update, cancellationToken);
                    elapsed = MathF.Min(elapsed + _context.Time.DeltaTime, _data.Interval);
                    _intervalProgressProp.Value = elapsed / _data.Interval;
                    // A failure in one interval is logged once and its remaining departures are skipped; the next
                    // interval starts afresh, so a bad table row never ends customer arrivals for the session.
                    if (!faulted)
                    {
                        try
                        {
                            StartDueSpawners(_toLeave, elapsed);
                        }
                        catch (Exception e)
                        {
                            Log.Exception(e);
                            faulted = true;
                        }
                    }
                    if (elapsed >= _data.Interval) break;
                }
            }
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
        }
    }

    private void StartDueSpawners(List<CustomerGeneratorSpawner> snapshot, float elapsed)
    {
        for (var i = snapshot.Count - 1; i >= 0; i--)
        {
            var spawner = snapshot[i];
            if (elapsed + spawner.GetTransportTimeUntilArrival() < _data.Interval) continue;
            if (!_distributedThisInterval)
            {
                DistributeCustomers();
                _distributedThisInterval = true;
            }
            snapshot.RemoveAt(i);
            spawner.SpawnTransport();
        }
    }

    private void Generate()
    {
        DistributeCustomers();
        foreach (var spawner in _spawners.ToList()) spawner.SpawnTransport();
    }
}
