using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.Core.Reserves;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.ReservesAnimations;

/// <summary>
/// A headless scene at 50 frames a second with a reserve-kind burst service: coins fly as still particles of
/// a 1 s lifetime, in world space, pulled linearly over their last half second.
/// </summary>
internal sealed class ParticleScene : IDisposable
{
    public const float Lifetime = 1f;

    private readonly ReserveAttractedParticleSystemService _service;

    public ParticleScene()
    {
        Scene = Host.Context.Scenes.CreateScene("Particles");
        Scope = Scope.CreateRoot();
        var holder = Scene.CreateGameObject("Services");
        Pool = CoinPool(holder, Scope, ParticleTemplate("CoinParticles"));
        _service = holder.AddComponent<ReserveAttractedParticleSystemService>();
        _service.TemplatePool = Pool;
        _service.AttractorParameters = new ParticleSystemAttractorParameters(Ease.Linear, Ease.Linear, 0.5f);
        Source = Scene.CreateGameObject("Source").Transform;
    }

    public HeadlessHost Host { get; } = new(0.02f);
    public Scene Scene { get; }
    public Scope Scope { get; }
    public ReserveKindTemplatePool Pool { get; }
    public ReserveAttractedParticleSystemService Service => HostThread.Enter(_service);
    public Transform Source { get; }

    public static readonly Vector3 Target = new(10f, 2f, 0f);

    public AttractedParticleSystemParameters<Brindlewick.Saltmere.Data.ReserveKind> Burst(int count) =>
        new(ReservesFixture.Coins, Source, new WorldPointAttractionTargetProvider(Target), count);

    /// <summary>A pool on <paramref name="holder"/> that makes coin objects from <paramref name="template"/>, injected from the scope.</summary>
    public static ReserveKindTemplatePool CoinPool(GameObject holder, Scope scope, GameObject template)
    {
        var pool = holder.AddComponent<ReserveKindTemplatePool>();
        pool.Bindings = [new ReserveKindTemplatePool.TemplateBinding(ReservesFixture.Coins, template)];
        scope.InjectGameObject(holder);
        return pool;
    }

    /// <summary>An active template of a still, non-emitting particle system with an attractor, as the builders make them.</summary>
    public static GameObject ParticleTemplate(string name)
    {
        var template = new GameObject(name);
        var ps = template.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = Lifetime;
        ps.StartSpeed = 0f;
        ps.Shape = ParticleShapeType.Point;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        template.AddComponent<ParticleSystemAttractor>().ParticleSystem = ps;
        return template;
    }

    public void Dispose() => Scope.Dispose();
}
