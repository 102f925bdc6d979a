using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>
/// The default game in its gameplay scene, with helpers to place more shops built from rows of a test's own
/// (as the map's tiles will), feed them and read their records.
/// </summary>
internal sealed class ShopRun : IDisposable
{
    private int _placed;

    public ShopRun()
    {
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
        Coins = Run.Content.Ids.Named<ReserveKind>("Coins");
        Wheat = Run.Content.Ids.Named<ReserveKind>("Wheat");
        Bread = Run.Content.Ids.Named<ProductId>("Bread");
        Bakery = Run.Content.Ids.Named<BuildingKind>("Bakery");
    }

    public GameRun Run { get; } = new();
    public Scope Scope => Run.Launch!.GameplayScope!;
    public IReservesService Reserves => Scope.Resolve<IReservesService>();
    public ReserveKind Coins { get; }
    public ReserveKind Wheat { get; }
    public ProductId Bread { get; }
    public BuildingKind Bakery { get; }

    /// <summary>The bakery the gameplay scene places on its start cell.</summary>
    public BuildingShopState StartShop => Scope.Resolve<BuildingShopService>().Buildings[0];

    public int Amount(ReserveKind kind) => Reserves.GetReserveAmountProp(kind).CurrentValue;

    /// <summary>A bakery row with the designed numbers of a test.</summary>
    public ShopsData.Binding Row(int sourcePerProduction = 3, int producedPerProduction = 1, float durationSeconds = 3f,
        float durationMultiplier = 0.85f, int earnBase = 5, float earnMultiplier = 1.25f, int priceBase = 100, float priceMultiplier = 1.5f) =>
        new(Bakery, Bread, Wheat, Coins, Coins, sourcePerProduction, producedPerProduction,
            new FloatShopUpgradableParameter(durationSeconds, durationMultiplier), new IntShopUpgradableParameter(earnBase, earnMultiplier),
            new IntShopUpgradableParameter(priceBase, priceMultiplier), new IntShopUpgradableParameter(priceBase, priceMultiplier));

    // A free start cell without a building first, where the player can walk; then cells off the walkable ground.
    private static readonly Vector2Int[] Cells = [new(3, 4), new(1, 1), new(1, 7), new(7, 1), new(7, 7)];

    /// <summary>Places a shop of <paramref name="row"/> on the next free cell, with a tile id of its own.</summary>
    public BuildingShopState Place(ShopsData.Binding row, ValueCurve? feedingSpeedCurve = null, bool isCreatedOnInit = true)
    {
        var cell = Cells[_placed++];
        var template = ShopTemplates.Build(row, feedingSpeedCurve ?? Run.Content.Get<ValueCurve>(BuildingsContent.ShopFeedingSpeedCurve));
        var shop = Scope.InstantiateTemplate(template, new Vector3(cell.X * 6f, 0f, cell.Y * 6f), Quaternion.Identity,
            StartShop.Transform.Parent, $"test-tile-{_placed}", cell, isCreatedOnInit);
        Run.StepFrames(1);
        return shop.GetComponent<BuildingShopState>()!;
    }

    public static void SetSource(BuildingShopState shop, int amount)
    {
        var source = shop.Model.First<ShopSourceReservesModel>();
        source.ChangeAmountByValue(amount - source.Amount);
    }

    /// <summary>Puts the player in the middle of the shop's feeding zone and lets the physics see it.</summary>
    public void StandAt(BuildingShopState shop)
    {
        var trigger = shop.GetComponentInChildren<Brindlewick.Saltmere.Interactables.Triggers.PlayerTrigger>()!;
        Player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<Brindlewick.Engine.Physics.BoxCollider>()!.Center) with { Y = 0f };
    }

    public void LeaveShops() => Player.Transform.Position = new Vector3(24f, 0f, 30f);

    public PlayerCharacterMarker Player => Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();

    public void Dispose() => Run.Dispose();
}
