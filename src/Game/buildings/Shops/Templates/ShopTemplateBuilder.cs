using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>
/// Builds a shop from primitives on a 6-unit tile: a counter facing south with a wall and a pitched roof behind
/// it, a product sign on top, a feeding pad in front where the player stands, and the customers' queue path
/// running from the counter's east end towards the tile's south-east corner. Every part of the shop is a
/// component on the root, wired to the others.
/// </summary>
internal static partial class ShopTemplateBuilder
{
    // The shop stands at the north edge of its tile, its pad in front: whoever stood on the tile's pay-in spot in
    // the middle is then on the pad, not inside the counter where the camera cannot see them.
    private static readonly Vector3 TileShift = new(0f, 0f, 1.2f);
    private static readonly Vector3 FeedingTriggerSize = new(2.6f, 2f, 1.8f);
    private static readonly Vector3 FeedingTriggerCenter = new(0f, 1f, -1.6f);
    private static readonly Vector3[] QueuePoints = [new(2.3f, 0f, 0.1f), new(2.5f, 0f, -1.2f), new(2.6f, 0f, -2.7f)];
    private const float CustomerSightDistance = 6f;
    private static readonly Vector3 DroneTriggerSize = new(5.4f, 5f, 5.4f);
    private static readonly Vector3 DroneTriggerCenter = new(0f, 2.5f, -0.2f);
    private static readonly Vector3 DroneSpawnMarkPosition = new(-2.2f, 0f, -2.2f);
    // Around the wall, counter and posts; the queue beside the counter's east end stays outside it.
    private static readonly Vector3 BodyColliderSize = new(4.2f, 3f, 2.1f);
    private static readonly Vector3 BodyColliderPosition = new(0f, 0f, 0.55f);

    /// <summary>
    /// Builds the shop; <paramref name="addProducer"/> adds its producer to the root (a plain <see cref="ShopReservesProducer"/>
    /// when none), <paramref name="addSaleSignboard"/> its sale sign to the sign's object (a plain <see cref="ShopSaleSignboard"/> when none).
    /// </summary>
    public static ShopTemplateParts Build(ShopsData.Binding row, ValueCurve feedingSpeedCurve, ProductId productId, ShopSoundsData? sounds,
        Func<GameObject, ShopReservesProducer>? addProducer = null, Func<GameObject, ShopSaleSignboard>? addSaleSignboard = null)
    {
        var kind = row.BuildingKind!;
        var root = new GameObject($"Shop_{kind.Name}");
        var modelProvider = root.AddComponent<BuildingModelProvider>();
        modelProvider.BuildingKind = kind;
        var parts = BuildParts(root, RoofColor(kind));

        var productIdProvider = root.AddComponent<ShopProductIdProvider>();
        productIdProvider.ProductId = productId;
        var countView = BuildCountView(parts);
        var producer = addProducer?.Invoke(root) ?? root.AddComponent<ShopReservesProducer>();
        producer.Configure(productIdProvider, Copy(row.ProductionDuration), countView, row.SourceReserveAmountPerProduction,
            row.ProducedReserveAmountPerProduction, row.SaleMultiplier);

        var queue = root.AddComponent<ShopPlaceQueue>();
        queue.Configure(parts.QueuePath, row.QueueCapacity, row.QueueGap);

        var bounce = root.AddComponent<ShopBounceView>();
        bounce.ScaleRoot = parts.Body;
        var earnAdder = root.AddComponent<ShopEarnReserveAdder>();
        earnAdder.Configure(row.EarnedReserveKind!, Copy(row.EarnValue), modelProvider, productIdProvider, ReserveAddPlacement.BuildingShopEarn);
        var earnFeedback = root.AddComponent<ShopEarnReserveAddedFeedback>();
        earnFeedback.Configure(parts.EarnTarget, bounce, SoundOn(root, sounds?.EarnSound), parts.ToastAnchor);

        var common = root.AddComponent<ShopReserveCommonConsumptionPresenter>();
        common.Configure(SoundOn(root, sounds?.ConsumptionSound), bounce, productIdProvider, parts.ReserveParticlesAnchor, parts.ProductParticlesAnchor, countView);
        var playerView = root.AddComponent<ShopReservePlayerConsumptionView>();
        var consumer = root.AddComponent<ShopSourceReserveConsumer>();
        consumer.Configure(parts.FeedingTrigger, row.SourceReserveKind!, producer, modelProvider, feedingSpeedCurve, playerView, common);
        var droneReceiver = root.AddComponent<ShopDronesReserveReceiver>();
        droneReceiver.Configure(modelProvider, producer, common);
        droneReceiver.DroneTrigger = DroneTrigger(root.Transform);

        var state = root.AddComponent<BuildingShopState>();
        state.Configure(modelProvider, queue, producer, productIdProvider, row.CustomerConsumeCooldown, earnAdder, earnFeedback, CustomerSightDistance);
        var prices = root.AddComponent<ShopUpgradePrices>();
        prices.ProductionDurationPrices = Copy(row.ProductionDurationPrices);
        prices.ProductLevelPrices = Copy(row.ProductLevelPrices);
        root.AddComponent<ShopBuildingHappinessTarget>();
        // Where the shop's drone lives once bought: beside the feeding pad, facing the counter.
        Shapes.Joint(root.Transform, "DroneSpawnMark", DroneSpawnMarkPosition).AddComponent<ShopDroneSpawnMark>();
        BuildTooltip(parts, consumer, producer, earnAdder, productIdProvider, modelProvider);
        BuildUpgrades(parts, row, productIdProvider, producer, earnAdder, prices, modelProvider, SoundOn(root, sounds?.UnlockSound));
        BuildSaleSignboard(parts, addSaleSignboard);
        BuildTutorialParts(parts, row, modelProvider);
        foreach (var part in root.Transform.Children) part.LocalPosition += TileShift;
        return parts;
    }

    private static Sounds.Sound? SoundOn(GameObject root, Sounds.Data.SoundId? id)
    {
        if (id is null) return null;
        var sound = root.AddComponent<Sounds.Sound>();
        sound.SoundId = id;
        return sound;
    }

    // Over the whole shop and its drone's mark: a drone whose home is the shop waits in it to be unloaded.
    private static DroneTrigger DroneTrigger(Transform root)
    {
        var node = Shapes.Joint(root, "DroneTrigger", Vector3.Zero);
        var collider = node.AddComponent<BoxCollider>();
        collider.Size = DroneTriggerSize;
        collider.Center = DroneTriggerCenter;
        collider.IsTrigger = true;
        return node.AddComponent<DroneTrigger>();
    }

    private static ShopTemplateParts BuildParts(GameObject root, Brindlewick.Engine.Mathematics.Color roof)
    {
        var body = Shapes.Joint(root.Transform, "Body", Vector3.Zero).Transform;
        Shapes.Solid(body, "Wall", MeshFactory.Box(new Vector3(4.2f, 2.8f, 0.4f)), ShopPalette.Wall, new Vector3(0f, 1.4f, 1.4f));
        Shapes.Solid(body, "Counter", MeshFactory.Box(new Vector3(4f, 1.1f, 1.2f)), ShopPalette.Wood, new Vector3(0f, 0.55f, 0.2f));
        Shapes.Solid(body, "CounterTop", MeshFactory.Box(new Vector3(4.2f, 0.12f, 1.4f)), ShopPalette.Wall, new Vector3(0f, 1.16f, 0.2f));
        Shapes.Solid(body, "PostWest", MeshFactory.Box(new Vector3(0.2f, 2.6f, 0.2f)), ShopPalette.Wood, new Vector3(-1.9f, 1.3f, -0.3f));
        Shapes.Solid(body, "PostEast", MeshFactory.Box(new Vector3(0.2f, 2.6f, 0.2f)), ShopPalette.Wood, new Vector3(1.9f, 1.3f, -0.3f));
        // A gable of two slabs over the wall and counter, ridge along x.
        foreach (var side in new[] { -1f, 1f })
        {
            var slab = Shapes.Solid(body, side < 0f ? "RoofSouth" : "RoofNorth", MeshFactory.Box(new Vector3(4.6f, 0.16f, 1.7f)), roof,
                new Vector3(0f, 3.3f, 0.75f + side * 0.7f));
            slab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.5f);
        }
        Shapes.Solid(body, "Awning", MeshFactory.Box(new Vector3(4.4f, 0.12f, 1.2f)), roof, new Vector3(0f, 2.6f, -0.2f));
        var sign = Shapes.Solid(body, "ProductSign", MeshFactory.Cylinder(0.55f, 0.12f, segments: 10), ShopPalette.Coin, new Vector3(0f, 4.3f, 0.2f));
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        body.GameObject.MarkRenderersStatic();
        // Beside the body, not under it: the body's bounce scales it, and the wall should not breathe with it.
        BuildingShapes.Wall(root.Transform, BodyColliderSize, BodyColliderPosition);

        var pad = Shapes.Solid(root.Transform, "FeedingPad", MeshFactory.Cylinder(1.1f, 0.04f, segments: 12), ShopPalette.Pad,
            new Vector3(FeedingTriggerCenter.X, 0.02f, FeedingTriggerCenter.Z));
        pad.Material = new Material(ShopPalette.Pad, lit: false);
        var feeding = Shapes.Joint(root.Transform, "FeedingTrigger", Vector3.Zero);
        var collider = feeding.AddComponent<BoxCollider>();
        collider.Size = FeedingTriggerSize;
        collider.Center = FeedingTriggerCenter;
        collider.IsTrigger = true;
        var trigger = feeding.AddComponent<PlayerTrigger>();

        var queueObject = Shapes.Joint(root.Transform, "QueuePath", Vector3.Zero);
        var path = queueObject.AddComponent<SplinePath>();
        path.SetPoints(QueuePoints, kind: SplineKind.Linear);

        return new ShopTemplateParts(root, body, trigger, collider, path,
            Shapes.Joint(root.Transform, "ReserveParticlesAnchor", new Vector3(0f, 1.4f, 0.2f)).Transform,
            Shapes.Joint(root.Transform, "ProductParticlesAnchor", new Vector3(0f, 4.3f, 0.2f)).Transform,
            Shapes.Joint(root.Transform, "EarnTarget", new Vector3(1.5f, 1.3f, 0.1f)).Transform,
            Shapes.Joint(root.Transform, "ToastAnchor", new Vector3(1.5f, 2.4f, 0f)).Transform,
            Shapes.Joint(root.Transform, "Ui", Vector3.Zero).Transform);
    }

    private static Brindlewick.Engine.Mathematics.Color RoofColor(BuildingKind kind) =>
        ShopPalette.Roofs[kind.Name.Sum(c => c) % ShopPalette.Roofs.Length];

    // Components keep their own copy, so a template never shares a designer value with the content row.
    private static FloatShopUpgradableParameter Copy(FloatShopUpgradableParameter p) => new(p.BaseParameterValue, p.NextParameterValueMultiplier);

    private static IntShopUpgradableParameter Copy(IntShopUpgradableParameter p) => new(p.BaseParameterValue, p.NextParameterValueMultiplier);
}
