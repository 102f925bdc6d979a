using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Receives the obstacle's explosion and hidden animation events and lets the removal wait for them.</summary>
public sealed class MapZoneLockerObstacleAnimatorEventsDelegate : Behaviour
{
    private readonly TaskCompletionSource _explodedTcs = new();
    private readonly TaskCompletionSource _hiddenTcs = new();

    public Task WaitForExplosionAsync(CancellationToken ct) => _explodedTcs.Task.WaitAsync(ct);

    public Task WaitForHiddenStateAsync(CancellationToken ct) => _hiddenTcs.Task.WaitAsync(ct);

    /// <summary>Called by the obstacle's explosion clip.</summary>
    public void Animator_Internal_OnExplosion() => _explodedTcs.TrySetResult();

    /// <summary>Called by the obstacle's clip once it is gone.</summary>
    public void Animator_Internal_OnHidden() => _hiddenTcs.TrySetResult();
}
