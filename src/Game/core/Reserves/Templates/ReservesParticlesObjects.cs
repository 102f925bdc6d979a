using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.Reserves.Templates;

/// <summary>
/// The scene components that show reserves moving: the pay-in stream factory, the player's one-off burst and the
/// burst services of reserve kinds and products, each over its pool of particle objects.
/// </summary>
public sealed record ReservesParticlesObjects(
    ReservesTransactionParticleSystemFactory TransactionParticleSystemFactory,
    PlayerReserveConsumeParticlesService PlayerReserveConsumeParticlesService,
    ReserveAttractedParticleSystemService ReserveAttractedParticleSystemService,
    ProductAttractedParticleSystemService ProductAttractedParticleSystemService)
{
    // Copies kept ahead per kind or product: the full map with every shop and drone at work has had up to six bursts
    // of a kind and four of a product in the air at once.
    private const int BurstsMadeAhead = 8;
    private const int ProductBurstsMadeAhead = 6;

    /// <summary>Builds them under one root of the scene, from the designer look of every reserve kind.</summary>
    public static ReservesParticlesObjects Build(Scene scene, ReservesParticlesData data)
    {
        var root = scene.CreateGameObject("ReservesParticles").Transform;

        var streams = Pool<ReserveKindTemplatePool>(root, "TransactionStreams");
        streams.Bindings = Bindings(data, ReserveParticleTemplates.Stream);
        var factory = streams.GameObject.AddComponent<ReservesTransactionParticleSystemFactory>();
        factory.TemplatePool = streams;
        factory.AttractorParameters = data.StreamAttractor;

        var bursts = Pool<ReserveKindTemplatePool>(root, "ReserveBursts");
        bursts.Bindings = Bindings(data, ReserveParticleTemplates.Burst);
        bursts.CopiesMadeAhead = BurstsMadeAhead;
        var reserveBursts = bursts.GameObject.AddComponent<ReserveAttractedParticleSystemService>();
        reserveBursts.TemplatePool = bursts;
        reserveBursts.AttractorParameters = data.BurstAttractor;

        // No product flies yet; its pool has no binding until the buildings that emit products bring their looks.
        var productPool = Pool<ProductIdTemplatePool>(root, "ProductBursts");
        productPool.CopiesMadeAhead = ProductBurstsMadeAhead;
        var productBursts = productPool.GameObject.AddComponent<ProductAttractedParticleSystemService>();
        productBursts.TemplatePool = productPool;
        productBursts.AttractorParameters = data.BurstAttractor;

        var playerBursts = new GameObject("PlayerReserveConsumeParticles");
        playerBursts.Transform.SetParent(root, worldPositionStays: false);
        var playerBurst = playerBursts.AddComponent<PlayerReserveConsumeParticlesService>();

        return new ReservesParticlesObjects(factory, playerBurst, reserveBursts, productBursts);
    }

    private static TPool Pool<TPool>(Transform root, string name) where TPool : Component, new()
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(root, worldPositionStays: false);
        return holder.AddComponent<TPool>();
    }

    private static ReserveKindTemplatePool.TemplateBinding[] Bindings(ReservesParticlesData data, Func<ReservesParticlesData.Binding, GameObject> template) =>
        data.Bindings.Select(look => new ReserveKindTemplatePool.TemplateBinding(look.ReserveKind!, template(look))).ToArray();
}
