using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Gameplay.Reserves.Templates;

/// <summary>The particle objects of a reserve kind, from its designer look: a one-off burst and a continuous pay-in stream.</summary>
public static class ReserveParticleTemplates
{
    // Bursts spread a little around their start so a handful of coins reads as a handful.
    private const float BurstSpread = 0.3f;
    private const float StreamSpread = 0.1f;

    public static GameObject Burst(ReservesParticlesData.Binding look)
    {
        var template = new GameObject($"{look.ReserveKind?.Name}Burst");
        var ps = Particles(template, look, loop: false, BurstSpread);
        template.AddComponent<ParticleSystemAttractor>().ParticleSystem = ps;
        return template;
    }

    public static GameObject Stream(ReservesParticlesData.Binding look)
    {
        var template = new GameObject($"{look.ReserveKind?.Name}Stream");
        var ps = Particles(template, look, loop: true, StreamSpread);
        var attractor = template.AddComponent<ParticleSystemAttractor>();
        attractor.ParticleSystem = ps;
        var stream = template.AddComponent<ReservesTransactionParticleSystem>();
        stream.ParticleSystem = ps;
        stream.Attractor = attractor;
        return template;
    }

    // Emission is left to the owner (an emit of a few, or the stream's curve), so the system starts silent.
    private static ParticleSystem Particles(GameObject template, ReservesParticlesData.Binding look, bool loop, float spread)
    {
        var ps = template.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = loop;
        ps.RateOverTime = 0f;
        ps.StartLifetime = look.Lifetime;
        ps.StartSpeed = look.Speed;
        ps.StartSize = look.Size;
        ps.StartColor = look.Color;
        ps.Shape = ParticleShapeType.Sphere;
        ps.ShapeRadius = spread;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.RenderMode = ParticleRenderMode.Cube;
        return ps;
    }
}
