/*
 * Plays the start bakery's whole trade in the default game, from wheat in the player's reserves to
 * coins earned. The constructor brings the run to gameplay and fetches the shop, the reserves and
 * the two kinds that the tests compare. A test grants wheat, moves the player onto the feeding pad
 * by setting its position, and steps time so that the pad can draw whole portions into the shop's
 * source stock.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The start bakery in the default game: fed by the player, serving a customer, paid in coins that fly to its counter.</summary>
public sealed class ShopGameRunTests : IDisposable
{
    private readonly GameRun _run = new();
    private readonly BuildingShopState _shop;
    private readonly IReservesService _reserves;
    private readonly ReserveKind _wheat;
    private readonly ReserveKind _coins;

    public ShopGameRunTests()
    {
        _run.Started();
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(2);
        var scope = _run.Launch!.GameplayScope!;
        // Single throws unless there is exactly one shop, so a second start shop would fail the
        // tests here.
        _shop = scope.Resolve<BuildingShopService>().Buildings.Single();
        _reserves = scope.Resolve<IReservesService>();
        _wheat = _run.Content.Ids.Named<ReserveKind>("Wheat");
        _coins = _run.Content.Ids.Named<ReserveKind>("Coins");
    }

    [Fact]
    public void The_player_feeds_wheat_into_the_bakery_a_customer_is_served_and_its_coins_fly_to_the_counter_before_they_count()
    {
        Assert.Equal(new Vector3(30f, 0f, 24f), _shop.Transform.Position);
        _reserves.AddReserveAmount(_wheat, 9, ReserveAddPlacement.CheatEarn);
        var source = _shop.Model.First<ShopSourceReservesModel>();

        StandInFeedingZone();
        _run.StepSeconds(3f);

        // Three portions of 3 wheat: the first at once, then at 2 a second rising.
        Assert.Equal(0, _reserves.GetReserveAmountProp(_wheat).CurrentValue);
        Assert.Equal(9, source.Amount);
        // 9 wheat at 3 a production leaves 3 productions pending.
        Assert.Equal(3, _shop.ShopReservesProducer.PendingProductionCountProp().CurrentValue);

        LeaveFeedingZone();
        // Read once the player stands clear of the pay-in spots, so that from here on the balance
        // changes through the sale alone.
        var coinsBefore = _reserves.GetReserveAmountProp(_coins).CurrentValue;
        var customer = TestCustomer.Join(_shop);
        Assert.True(_run.Host.StepUntil(() => customer.HasPaid, _run.Host.FramesFor(5f)));

        // Served: one production of the bakery (3 wheat → 1 bread at 5 coins), its coins still in flight.
        Assert.Equal(6, source.Amount);
        // The bread has already gone to the customer, so the produced stock is back at 0.
        Assert.Equal(0, _shop.Model.First<ShopProducedReservesModel>().Amount);
        Assert.Equal(coinsBefore, _reserves.GetReserveAmountProp(_coins).CurrentValue);
        Assert.Null(_shop.Queue.GetFirst());

        Assert.True(_run.Host.StepUntil(() => _reserves.GetReserveAmountProp(_coins).CurrentValue > coinsBefore, _run.Host.FramesFor(5f)));
        // The wait ended at the first rise, so this also shows that the 5 coins are counted
        // together.
        Assert.Equal(coinsBefore + 5, _reserves.GetReserveAmountProp(_coins).CurrentValue);
    }

    [Fact]
    public void A_player_without_a_whole_portion_feeds_nothing()
    {
        _reserves.AddReserveAmount(_wheat, 2, ReserveAddPlacement.CheatEarn);
        StandInFeedingZone();
        _run.StepSeconds(2f);

        // A portion is 3 wheat, and the 2 stay with the player: nothing is taken in part.
        Assert.Equal(2, _reserves.GetReserveAmountProp(_wheat).CurrentValue);
        Assert.Equal(0, _shop.Model.First<ShopSourceReservesModel>().Amount);
    }

    /// <summary>
    /// Straight ahead the player gets through three portions of 3 wheat; on a slant it leaves the
    /// pad after two, hence 6.
    /// </summary>
    [Theory]
    [InlineData(9, Key.W)]
    // Slanting, the character slides along the counter off the pad, fed until it leaves.
    [InlineData(6, Key.W, Key.A)]
    [InlineData(6, Key.W, Key.D)]
    public void A_player_walking_from_the_pad_into_the_bakery_stops_at_its_walls_and_the_pad_still_feeds(int fed, params Key[] keys)
    {
        _reserves.AddReserveAmount(_wheat, 9, ReserveAddPlacement.CheatEarn);
        StandInFeedingZone();
        var start = Player.Transform.Position;

        var deepest = BodyFootprint.DeepestWhileHolding(_run, Player.Transform, _shop.Transform.Find("Body")!, 3f, keys);

        // Without this check a character that stood still would pass the depth check below.
        Assert.True(Player.Transform.Position.Z > start.Z + 0.3f, "The character never walked towards the shop.");
        // How far the character got into the body at its deepest while the keys were held; up to
        // 0.1 is allowed.
        Assert.InRange(deepest, 0f, 0.1f);
        Assert.Equal(fed, _shop.Model.First<ShopSourceReservesModel>().Amount);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up on each use; Single requires exactly one player character in the scenes.
    /// </summary>
    private PlayerCharacterMarker Player => _run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();

    private void StandInFeedingZone()
    {
        var trigger = _shop.GetComponentInChildren<Brindlewick.Saltmere.Interactables.Triggers.PlayerTrigger>()!;
        var collider = trigger.GetComponent<Brindlewick.Engine.Physics.BoxCollider>()!;
        // The collider's centre is local to the trigger, so it is turned into a world position,
        // and its height is replaced by 0 to put the player on the ground.
        Player.Transform.Position = trigger.Transform.TransformPoint(collider.Center) with { Y = 0f };
    }

    // The barn's cell, open from the start and clear of any pay-in spot.
    private void LeaveFeedingZone() => Player.Transform.Position = new Vector3(24f, 0f, 30f);
}
