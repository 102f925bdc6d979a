/*
 * Builds the scene that the pay-in tests share: a coin pool, a stream factory drawing from it, and
 * the two ends of the flight. Handler joins these with the fixture's reserves into a transaction
 * handler, and Stream looks under the player for the object a handle or handler has put there.
 * Host frames and the tests' small handler updates use the same Step, but a handler does not move
 * with the host by itself: tests call its OnUpdate.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.Core.Reserves;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.ReservesAnimations;

/// <summary>
/// A headless scene at 50 frames a second with a pay-in stream factory for coins, a player anchor and a spot
/// 5 units east, over the reserves of a <see cref="ReservesFixture"/> (coins start at 5).
/// </summary>
internal sealed class TransactionScene : IDisposable
{
    public const float Step = 0.02f;

    public TransactionScene()
    {
        // Host can be used here because property initializers run before the constructor body.
        Scene = Host.Context.Scenes.CreateScene("Transactions");
        Scope = Scope.CreateRoot();
        var holder = Scene.CreateGameObject("Services");
        // CoinPool injects the holder before the factory is added to it, so the factory is given
        // its pool and attractor settings by assignment below.
        Pool = ParticleScene.CoinPool(holder, Scope, StreamTemplate());
        Factory = holder.AddComponent<ReservesTransactionParticleSystemFactory>();
        Factory.TemplatePool = Pool;
        Factory.AttractorParameters = new ParticleSystemAttractorParameters(Ease.Linear, Ease.Linear, 0.3f);
        Player = Scene.CreateGameObject("PayInRoot").Transform;
        Spot = Scene.CreateGameObject("Spot").Transform;
        Spot.Position = new Vector3(5f, 0f, 0f);
    }

    public HeadlessHost Host { get; } = new(Step);
    public Scene Scene { get; }
    public Scope Scope { get; }
    public ReserveKindTemplatePool Pool { get; }
    public ReservesTransactionParticleSystemFactory Factory { get; }
    public Transform Player { get; }
    public Transform Spot { get; }
    public ReservesFixture Reserves { get; } = new();

    /// <summary>
    /// Each call makes a new handler that the caller must dispose; Dispose of the scene does not
    /// reach it.
    /// </summary>
    public ReservesTransactionHandler Handler(ValueCurve curve) => new(ReservesFixture.Coins, Reserves.Service, curve, Factory,
        Player, Spot, ReserveConsumePlacement.TileUnlock);

    /// <summary>The stream hanging from the player, if one was made.</summary>
    public ReservesTransactionParticleSystem? Stream => Player.GetComponentInChildren<ReservesTransactionParticleSystem>(includeInactive: true);

    /// <summary>
    /// Builds the object the pool makes streams from, with its references wired by hand. The rate
    /// of 0 keeps it from emitting until a handle sets one, and the 0.5 s lifetime is what the
    /// tests' waiting times are measured against.
    /// </summary>
    private static GameObject StreamTemplate()
    {
        var template = new GameObject("CoinStream");
        var ps = template.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 0.5f;
        ps.StartSpeed = 1f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        var attractor = template.AddComponent<ParticleSystemAttractor>();
        attractor.ParticleSystem = ps;
        var stream = template.AddComponent<ReservesTransactionParticleSystem>();
        stream.ParticleSystem = ps;
        stream.Attractor = attractor;
        return template;
    }

    public void Dispose()
    {
        Reserves.Dispose();
        Scope.Dispose();
    }
}
