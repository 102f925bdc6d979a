/*
 * Advances one system by a frame, its delta multiplied by SimulationSpeed. Live particles move
 * first and emission follows, so newborns are not aged in the frame they appear. A paused or
 * inactive system, or a step of zero or less, changes nothing.
 */
namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One frame of the engine's particle step.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (_isPaused || !GameObject.ActiveInHierarchy) return;
        var dt = (UseUnscaledTime ? unscaledDelta : scaledDelta) * SimulationSpeed;
        if (dt <= 0f) return;
        if (ParticleCount > 0) Simulate(dt);
        if (_isEmitting) AdvanceEmission(dt);
        // A one-shot ends here, once emission is over and its last particle is gone.
        if (_isPlaying && !_isEmitting && ParticleCount == 0) _isPlaying = false;
    }

    /// <summary>Ages and moves the live particles, keeping their order; the dead are dropped.</summary>
    private void Simulate(float dt)
    {
        var gravity = GravityModifier != 0f ? LocalGravity() * dt : default;
        var collide = CollisionEnabled && _collisionPlanes.Count > 0;
        var trigger = TriggerEnabled && _triggerVolumes.Count > 0;
        _enteredCount = 0;
        var kept = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref _particles[i];
            particle.RemainingLifetime -= dt;
            if (particle.RemainingLifetime <= 0f) continue;
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * dt;
            if (collide) Collide(ref particle);
            if (trigger && TestTriggers(ref particle) && TriggerEnterAction == ParticleTriggerAction.Kill) continue;
            // Collide may have used up the lifetime through LifetimeLoss, so it is checked again.
            if (particle.RemainingLifetime <= 0f) continue;
            // Closes gaps in place: if index 1 of three dies, index 2 moves to slot 1.
            if (kept != i) _particles[kept] = particle;
            kept++;
        }

        // Set before the event, so handlers see only the survivors.
        ParticleCount = kept;
        if (_enteredCount > 0) ParticlesEnteredTrigger?.Invoke(this, _enteredCount);
    }
}
