using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>The particle object of one reserve kind's earn burst: small world-space billboards that pop out and are pulled to the counter.</summary>
public static class EarnParticleTemplate
{
    public static GameObject Build(string name, Color color, GameplayHudData data)
    {
        var template = new GameObject(name + "EarnParticles");
        var ps = template.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = data.EarnParticleLifetime;
        ps.StartSpeed = data.EarnParticleSpeed;
        ps.StartSize = data.EarnParticleSize;
        ps.StartColor = color;
        ps.Shape = ParticleShapeType.Sphere;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        template.AddComponent<ParticleSystemAttractor>().ParticleSystem = ps;
        return template;
    }
}
