using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// How the scripted player turns the goal on the quest panel into a place to stand: on a pad to pay, at a shop
/// or a conversion point to feed it, by a crop to harvest it, at a barn to collect. Paying needs coins and feeding
/// needs the source: short of either it earns them first, by harvesting and feeding the shops whose customers pay.
/// </summary>
internal sealed class ScriptedPlayerGoals
{
    // Coins enough to be worth a walk to a pad, and few enough to go back to earning.
    private const int CoinsToPay = 40;
    private const int CoinsRunOut = 2;
    private readonly ScriptedPlayerSight _sight;
    private bool _earning;

    public ScriptedPlayerGoals(ScriptedPlayerSight sight) => _sight = sight;

    private ReserveKind Coins => _sight.Named("Coins");

    public ScriptedPlayerPlan PlanFor(IQuest? goal)
    {
        if (goal is null || goal.State != QuestState.Running) return GrowTheMap();
        var target = goal.Data.Target;
        var tile = target.Coordinates;
        return target switch
        {
            TileQuestTargetData => PayTile(tile, exact: true),
            TilesQuestTargetData => PayTile(tile, exact: false),
            ChopQuestTargetData { ReserveKind: { } kind } => HarvestOn(kind, tile),
            ShopConsumeQuestTargetData { ReserveKind: { } kind } => Feed(kind, tile),
            ShopProduceQuestTargetData { ProductId: { } product } => FeedShopOf(product, tile),
            FactoryProduceQuestTargetData => FeedConversionPoint(tile),
            ShopDroneUnlockQuestTargetData => PayDrone(tile),
            MapLockerQuestTargetData => PayLocker(tile),
            BarnCollectQuestTargetData => CollectAtBarn(tile),
            _ => Earn($"a goal of {target.GetType().Name} it has no plan for"),
        };
    }

    // With the chain done the player goes on growing the map: the nearest tile for sale, else a zone locker that
    // still stands on the map.
    private ScriptedPlayerPlan GrowTheMap()
    {
        if (Pads().Any()) return PayTile(default, exact: false);
        var locker = _sight.All<MapZoneLockerReservesConsumer>().Where(p => p.PlayerTrigger is not null)
            .MinBy(p => Vector3.Distance(ScriptedPlayerSight.Spot(p.PlayerTrigger!), _sight.Player));
        return locker is null ? Earn("nothing left to buy") : PayLocker(ScriptedPlayerSight.TileOf(locker.Transform.Position));
    }

    /// <summary>Coins by the shops: the least stocked shop whose source is at hand is fed, its source harvested on the way.</summary>
    public ScriptedPlayerPlan Earn(string why)
    {
        var shops = _sight.Shops().Where(s => _sight.Held(s.Feeder.SourceReserveKind) > 0
            || _sight.Harvestable(s.Feeder.SourceReserveKind, _sight.Player) is not null).ToList();
        if (shops.Count == 0) return ScriptedPlayerPlan.None($"{why}, and no shop to earn with");
        var (shop, feeder) = shops.MinBy(s => s.Shop.ShopReservesProducer.PendingProductionCountProp().CurrentValue);
        var plan = Feed(feeder.SourceReserveKind, ScriptedPlayerSight.TileOf(shop.Transform.Position), earning: true);
        return plan with { What = $"{plan.What} ({why})" };
    }

    private ScriptedPlayerPlan PayWithCoins(Vector3? spot, string what)
    {
        if (spot is not { } at) return Earn($"no pad for '{what}'");
        var coins = _sight.Held(Coins);
        if (coins <= CoinsRunOut) _earning = true;
        if (coins >= CoinsToPay) _earning = false;
        return _earning ? Earn($"coins for '{what}'") : ScriptedPlayerPlan.StandAt(at, what);
    }

    // The goal's tile is where the panel sends the player: one still for sale is bought first, then harvested.
    private ScriptedPlayerPlan HarvestOn(ReserveKind kind, Vector2Int tile)
    {
        if (!_sight.IsUnlocked(tile) && Pads().Any(p => p.TileCoordinate == tile)) return PayTile(tile, exact: true);
        return Harvest(kind, Near(tile), $"harvest {kind.Name}");
    }

    private IEnumerable<MapTileReservesConsumer> Pads() =>
        _sight.All<MapTileReservesConsumer>().Where(p => p.ConsumeReservesTrigger is not null && !_sight.IsUnlocked(p.TileCoordinate));

    private ScriptedPlayerPlan PayTile(Vector2Int tile, bool exact)
    {
        var pads = Pads().ToList();
        var pad = pads.FirstOrDefault(p => p.TileCoordinate == tile)
            ?? (exact ? null : pads.MinBy(p => Vector3.Distance(ScriptedPlayerSight.Spot(p.ConsumeReservesTrigger!), _sight.Player)));
        return PayWithCoins(pad is null ? null : ScriptedPlayerSight.Spot(pad.ConsumeReservesTrigger!), $"pay for the tile {pad?.TileCoordinate ?? tile}");
    }

    private ScriptedPlayerPlan PayDrone(Vector2Int shopTile)
    {
        var pad = _sight.All<ShopDroneReservesConsumer>().Where(p => p.ConsumeTrigger is not null)
            .MinBy(p => Vector3.Distance(ScriptedPlayerSight.Spot(p.ConsumeTrigger!), Near(shopTile)));
        // The drone's pad stands on a tile beside its shop, bought first.
        if (pad is null && Pads().FirstOrDefault(p => Math.Abs(p.TileCoordinate.X - shopTile.X) + Math.Abs(p.TileCoordinate.Y - shopTile.Y) == 1) is { } beside)
            return PayTile(beside.TileCoordinate, exact: true);
        return PayWithCoins(pad is null ? null : ScriptedPlayerSight.Spot(pad.ConsumeTrigger!), "pay for the drone");
    }

    private ScriptedPlayerPlan PayLocker(Vector2Int tile)
    {
        // The locker stands on a tile of its own, bought first like any other.
        if (!_sight.IsUnlocked(tile)) return PayTile(tile, exact: true);
        var lockers = _sight.Resolve<MapZoneLockersService>();
        if (lockers.GetCustomersProgressProp(tile).CurrentValue.Value < 1f) return UpgradeCustomerSpawner($"customers a minute for the zone locker at {tile}");
        var production = lockers.GetShopProductionStates(tile).FirstOrDefault(s => s.GetProgressProp().CurrentValue.Value < 1f);
        var unpaid = lockers.GetReserveConsumptionStates(tile).FirstOrDefault(s => s.GetProgressProp().CurrentValue.Value < 1f);
        if (unpaid is null && production is not null) return FeedShopOf(production.GetItemId(), tile);
        var pad = _sight.All<MapZoneLockerReservesConsumer>().Where(p => p.PlayerTrigger is not null)
            .MinBy(p => Vector3.Distance(ScriptedPlayerSight.Spot(p.PlayerTrigger!), Near(tile)));
        var what = $"pay the zone locker at {tile}";
        if (pad is null || unpaid is null || unpaid.GetItemId().Equals(Coins)) return PayWithCoins(pad is null ? null : ScriptedPlayerSight.Spot(pad.PlayerTrigger!), what);
        // A locker that takes a harvest: gathered first, a few units' worth at a time, like a shop's feeding.
        var kind = unpaid.GetItemId();
        var spot = ScriptedPlayerSight.Spot(pad.PlayerTrigger!);
        if (_sight.Held(kind) >= 9 || (_sight.Held(kind) > 0 && Vector3.Distance(_sight.Player, spot) < 1f)) return ScriptedPlayerPlan.StandAt(spot, what);
        return Harvest(kind, spot, $"harvest {kind.Name} for the zone locker at {tile}");
    }

    // More customers a minute: the cheapest spawner upgrade on offer, pressed by the road where its button shows.
    private ScriptedPlayerPlan UpgradeCustomerSpawner(string why)
    {
        var button = _sight.All<CustomerSpawnerUpgradeButton>().Where(b => b.Button is not null).MinBy(b => b.Level);
        if (button is null) return Earn($"{why}: no spawner upgrade on offer");
        if (button.BlockNormal is not { ActiveInHierarchy: true }) return Earn($"{why}: coins for the spawner upgrade");
        var spot = ScriptedPlayerSight.Flat(button.Transform.Position) - new Vector3(0f, 0f, 2f);
        return new ScriptedPlayerPlan(spot, "upgrade the customer spawner", (RectTransform)button.Button!.Transform);
    }

    private ScriptedPlayerPlan Feed(ReserveKind kind, Vector2Int tile, bool earning = false)
    {
        var feeder = _sight.Shops().Where(s => s.Feeder.SourceReserveKind.Equals(kind) && s.Feeder.PlayerTrigger is not null)
            .Select(s => s.Feeder).MinBy(f => Vector3.Distance(ScriptedPlayerSight.Flat(f.Transform.Position), Near(tile)));
        if (feeder is null) return ScriptedPlayerPlan.None($"no shop takes {kind.Name}");
        var what = earning ? $"earn: feed {kind.Name}" : $"feed {kind.Name}";
        var spot = ScriptedPlayerSight.Spot(feeder.PlayerTrigger!);
        // Harvest a few productions' worth first; standing at the shop with it gives it all. What nothing on the map
        // grows (planks) is given as it is held.
        var held = _sight.Held(kind);
        if (held >= 9 || (held > 0 && (Vector3.Distance(_sight.Player, spot) < 1f || _sight.Harvestable(kind, spot) is null))) return ScriptedPlayerPlan.StandAt(spot, what);
        return Harvest(kind, spot, earning ? $"earn: harvest {kind.Name}" : $"harvest {kind.Name} to feed");
    }

    private ScriptedPlayerPlan FeedShopOf(ProductId product, Vector2Int tile)
    {
        var shop = _sight.Shops().FirstOrDefault(s => s.Shop.ProductId.Equals(product));
        return shop.Feeder is null ? Earn($"no shop of {product.Name} yet") : Feed(shop.Feeder.SourceReserveKind, tile);
    }

    private ScriptedPlayerPlan FeedConversionPoint(Vector2Int tile)
    {
        var consumer = _sight.All<ConversionPointReserveConsumer>().Where(c => c.PlayerTrigger is not null && c.ConversionPoint is not null)
            .MinBy(c => Vector3.Distance(ScriptedPlayerSight.Flat(c.Transform.Position), Near(tile)));
        if (consumer is null) return Earn("no conversion point on the map");
        var point = consumer.ConversionPoint!;
        var spot = ScriptedPlayerSight.Spot(consumer.PlayerTrigger!);
        if (point.SourceReserveKind is not { } kind || _sight.Held(kind) >= point.SourceReserveAmount) return ScriptedPlayerPlan.StandAt(spot, "load the conversion point");
        return Harvest(kind, spot, $"harvest {kind.Name} for the conversion point");
    }

    private ScriptedPlayerPlan CollectAtBarn(Vector2Int tile)
    {
        var barn = _sight.All<BarnReserveAdder>().Where(b => b.PlayerTrigger is not null)
            .MinBy(b => Vector3.Distance(ScriptedPlayerSight.Flat(b.Transform.Position), Near(tile)));
        return barn is null ? Earn("no barn on the map") : ScriptedPlayerPlan.StandAt(ScriptedPlayerSight.Spot(barn.PlayerTrigger!), "collect at the barn");
    }

    private ScriptedPlayerPlan Harvest(ReserveKind kind, Vector3 near, string what)
    {
        var crop = _sight.Harvestable(kind, near);
        if (crop is null) return ScriptedPlayerPlan.None($"nothing grows for '{what}'");
        var at = ScriptedPlayerSight.Flat(crop.Transform.Position);
        if (crop.CanBeHarvested()) return ScriptedPlayerPlan.StandAt(at, what);
        // Out of reach of the tools while it grows back: chopping an empty plant would hold its regrowth.
        var away = _sight.Player - at;
        away = away.LengthSquared() < 0.01f ? Vector3.UnitX : Vector3.Normalize(away);
        return ScriptedPlayerPlan.StandAt(at + away * 4f, $"{what}: wait for it to grow back");
    }

    private static Vector3 Near(Vector2Int tile) => MapInstantiator.CalculateInstantiatePosition(tile);
}
