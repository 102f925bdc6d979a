using Brindlewick.Engine.Async;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Cheats;

public sealed partial class CreativeUnlock
{
    private int _runCount;

    /// <summary>
    /// Runs the sweep on scaled game time until its last wave's after-delay has passed or <paramref name="ct"/> is
    /// cancelled (noticed at the next frame wait: tiles written stay unlocked). The camera is on meanwhile.
    /// </summary>
    public async Task RunAsync(CancellationToken ct)
    {
        var run = ++_runCount;
        SetCameraEnabled(true);
        try
        {
            var waves = BuildWaves();
            var total = (_beforeTileUnlockDelay + _afterTileUnlockDelay) * waves.Count;
            var played = 0f;
            foreach (var wave in waves)
            {
                var waveTime = 0f;
                while (waveTime < _beforeTileUnlockDelay) (waveTime, played) = await Advance(waveTime, played, total, ct);
                foreach (var coordinate in wave.Tiles) _mapTilesStorageService!.GetOrAddUnlockedModel(coordinate).WriteUnlock();
                while (waveTime < _beforeTileUnlockDelay + _afterTileUnlockDelay) (waveTime, played) = await Advance(waveTime, played, total, ct);
            }
        }
        finally
        {
            // A newer run of this sweep owns the camera now; only the latest run turns it off.
            if (run == _runCount) SetCameraEnabled(false);
        }
    }

    // One frame of the sweep: both timers grow by the frame's scaled step, the position follows, then the next frame.
    private async Task<(float WaveTime, float Played)> Advance(float waveTime, float played, float total, CancellationToken ct)
    {
        var step = Context.Time.DeltaTime;
        waveTime += step;
        played += step;
        _normalizedPos = played / total;
        await Frames.Yield(FrameTiming.Update, ct);
        return (waveTime, played);
    }

    private void SetCameraEnabled(bool enabled)
    {
        if (_virtualCamera is not null && !_virtualCamera.IsDestroyed) _virtualCamera.Enabled = enabled;
    }
}
