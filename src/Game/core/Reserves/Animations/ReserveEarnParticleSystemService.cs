using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// The earn flight: particles of the earned reserve fly from where it was earned to its HUD counter, the earn
/// sound plays as they land, and only then is the pending addition committed. An earning off screen commits at once.
/// </summary>
public sealed class ReserveEarnParticleSystemService : Component, IAttractedBurstLandingListener<ReserveKind>
{
    /// <summary>The pooled bursts the flight flies with.</summary>
    [SerializeField] private ReserveAttractedParticleSystemService? _attractedParticleSystemService;
    /// <summary>Played when the particles land.</summary>
    [SerializeField] private Sound? _earnSound;

    private ReserveEarnParticleSystemAttractionTargetsStorage? _attractionTargetsStorage;
    private Camera? _worldCamera;

    public ReserveAttractedParticleSystemService? AttractedParticleSystemService { get => _attractedParticleSystemService; set => _attractedParticleSystemService = value; }
    public Sound? EarnSound { get => _earnSound; set => _earnSound = value; }

    public void Construct(ReserveEarnParticleSystemAttractionTargetsStorage attractionTargetsStorage, Camera worldCamera)
    {
        _attractionTargetsStorage = attractionTargetsStorage;
        _worldCamera = worldCamera;
    }

    /// <summary>Returns at once; <paramref name="delayedReserveAddition"/> is disposed now or when the flight lands.</summary>
    public void Emit(ReserveKind reserveKind, int reserveAmount, Vector3 position, IDisposable delayedReserveAddition)
    {
        ArgumentNullException.ThrowIfNull(reserveKind);
        ArgumentNullException.ThrowIfNull(delayedReserveAddition);
        if (_worldCamera is null || !_worldCamera.IsWorldPointVisible(position))
        {
            delayedReserveAddition.Dispose();
            return;
        }
        Fly(reserveKind, reserveAmount, position, delayedReserveAddition);
    }

    // The particles land in the burst service's update, which calls back here; a scene that goes away mid-flight
    // leaves the addition pending, applied at the next start.
    void IAttractedBurstLandingListener<ReserveKind>.OnBurstLanded(ReserveKind key, int amount, IDisposable addition)
    {
        PlayEarnSound();
        addition.Dispose();
    }

    private void Fly(ReserveKind kind, int amount, Vector3 position, IDisposable addition)
    {
        try
        {
            var service = _attractedParticleSystemService ?? throw new InvalidOperationException("The earn flight has no particle service");
            var target = _attractionTargetsStorage!.GetAttractionTargetProvider(kind);
            var parameters = new AttractedParticleSystemParameters<ReserveKind>(kind, Transform, position, target, Math.Min(amount, ReserveAttractedParticleSystemService.MaxParticlesPerEmit));
            service.EmitLanding(parameters, this, amount, addition, DestroyCancellationToken);
        }
        catch (Exception e)
        {
            // A flight that cannot fly must not hold the earning back for the rest of the run.
            Log.Error($"Earn flight of {amount} {kind.Name} failed, committed at once: {e.Message}");
            addition.Dispose();
        }
    }

    // A sound that cannot play never keeps the earning from being committed.
    private void PlayEarnSound()
    {
        try
        {
            _earnSound?.Play();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
