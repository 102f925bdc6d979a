/*
 * Plays the default map through MapGameRun and checks that payments, unlock flags, placed tiles,
 * quest targets and stage signs stay in step. The tests act through the payment service, through
 * player input, through a published message or by writing a flag into storage, then read the
 * outcome from the services and from the scene's objects. What happens inside a call is checked
 * straight after it, while animations and scene changes are checked after stepping frames. A
 * restart is played by quitting the first run and building a second one over its data.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Appear;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default map played headless: start tiles, frontier spots, paying, stage signs and restarts.</summary>
public sealed class MapGameRunTests
{
    /// <summary>
    /// Its price is 10 coins, and the tests split that sum to stop just short of it: 9 then 1, or
    /// 3, 1, 5 and 1.
    /// </summary>
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void The_start_tiles_stand_at_once_and_every_frontier_cell_next_to_them_shows_its_price()
    {
        using var map = new MapGameRun();

        foreach (var start in new Vector2Int[] { new(4, 4), new(3, 4), new(5, 4), new(4, 5) }) Assert.True(map.Tiles.IsInstantiated(start));
        Assert.Equal(4, map.Run.Context.Scenes.FindObjectsOfType<MapTileFacade>().Count);
        // The designed ring: the diagonals 10, 15, 15, 25, the two spawner tiles 20 and 30, and the other straight neighbours 40 and 50.
        var prices = map.Run.Context.Scenes.FindObjectsOfType<MapTileReservesConsumer>()
            .ToDictionary(s => s.TileCoordinate, s => map.Payments.GetReserveAmountToBeConsumedProp(s.TileCoordinate).CurrentValue);
        // Whole dictionaries are compared, so a missing or an extra spot fails as surely as a
        // wrong price. Two spots on one cell would already have made ToDictionary throw.
        Assert.Equal(new Dictionary<Vector2Int, int>
        {
            [new(3, 3)] = 10, [new(5, 3)] = 15, [new(3, 5)] = 15, [new(5, 5)] = 25,
            [new(4, 3)] = 20, [new(4, 6)] = 30, [new(2, 4)] = 40, [new(6, 4)] = 50,
        }, prices);
        Assert.Equal("10", map.Spot(Meadow)!.GetComponent<MapTileReservesConsumerUi>()!.ReserveToBeConsumedLabel!.Text);
    }

    [Fact]
    public void Paying_the_last_unit_writes_the_flag_and_pushes_the_cell_before_the_payment_returns()
    {
        using var map = new MapGameRun();
        // A listener of the stream already reads the cell as unlocked when it hears it.
        var heard = new List<(Vector2Int Cell, bool Unlocked)>();
        // The flag is read inside the callback, because a read after the payment could not tell
        // whether the flag was written before or after the push.
        using var listener = map.Unlocks.CreateDynamicallyUnlockedTileCoordinatesObservable()
            .Subscribe(cell => heard.Add((cell, map.Unlocks.IsTileUnlocked(cell))));

        map.Payments.ConsumeReserveAmount(Meadow, 9);
        Assert.False(map.Unlocks.IsTileUnlocked(Meadow));
        map.Payments.ConsumeReserveAmount(Meadow, 1);

        // No frame is stepped after the payment, so the push, the flag, the placed tile and the
        // quest targets must all come about inside the last ConsumeReserveAmount call.
        Assert.Equal([(Meadow, true)], heard);
        Assert.True(map.Unlocks.IsTileUnlocked(Meadow));
        // UnlockedStream subscribes only now and keeps what it is given during the subscription,
        // so this shows that a late listener still hears of cells unlocked earlier.
        Assert.Equal([Meadow], map.UnlockedStream());
        Assert.True(map.Tiles.IsInstantiated(Meadow));
        Assert.Equal(1, map.TileTargets(Meadow));
        Assert.Equal(1, map.QuestTargets.Count(t => t.Target is TilesQuestTargetData));
    }

    [Fact]
    public void A_tile_placed_in_play_grows_in_flat_and_its_ground_is_static_once_grown()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(Meadow, 10);
        var tile = map.Tiles.GetComponentInTileChildren<MapTileFacade>(Meadow);
        // The props drop in after the ground has grown, so they are left out here.
        var ground = tile.GetComponentsInChildren<Brindlewick.Engine.Rendering.MeshRenderer>()
            .Where(r => r.Transform.GetComponentInParent<MapTileSquashAppearAnimation>() is null).ToList();

        map.Run.StepFrames(3);
        // Three frames in, the width is still growing while the height is already 1 to two
        // decimals, which is what makes the tile grow in flat.
        Assert.InRange(tile.Transform.LocalScale.X, 0.001f, 0.99f);
        Assert.Equal(1f, tile.Transform.LocalScale.Y, 2);
        Assert.All(ground, r => Assert.False(r.IsStatic));

        map.Run.StepSeconds(1f);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.All(ground, r => Assert.True(r.IsStatic));
        // The start tile at (4, 4) must have static ground as well, again without counting the
        // props.
        Assert.All(map.Tiles.GetComponentInTileChildren<MapTileFacade>(new Vector2Int(4, 4)).GetComponentsInChildren<Brindlewick.Engine.Rendering.MeshRenderer>()
            .Where(r => r.Transform.GetComponentInParent<MapTileSquashAppearAnimation>() is null), r => Assert.True(r.IsStatic));
    }

    [Fact]
    public void The_player_walks_onto_the_nearest_spot_pays_with_a_stream_and_the_tile_is_still_there_after_a_restart()
    {
        using var first = new MapGameRun();
        var player = first.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var input = (ScriptedInputSource)first.Run.Context.Input.Source;
        var spot = MapInstantiator.CalculateInstantiatePosition(Meadow);
        var coins = first.Reserves.GetReserveAmountProp(first.Coins);
        var before = coins.CurrentValue;

        input.HoldKey(Key.A);
        input.HoldKey(Key.S);
        // Both keys are held until the player is within 1.2 units of the spot on the ground plane.
        // If five seconds' worth of frames do not get it there, the assertion fails.
        Assert.True(first.Run.Host.StepUntil(() => Horizontal(player.Transform.Position - spot).Length() < 1.2f, first.Run.Host.FramesFor(5f)));
        input.ReleaseKey(Key.A);
        input.ReleaseKey(Key.S);
        first.Run.StepSeconds(0.5f);
        // The stream is looked for while the payment is still running, and it has to hang below
        // the player's own particle root.
        Assert.NotNull(player.ReservesTransactionParticleSystemRoot.GetComponentInChildren<ReservesTransactionParticleSystem>());
        Assert.True(first.Run.Host.StepUntil(() => first.Tiles.IsInstantiated(Meadow), first.Run.Host.FramesFor(10f)));

        // Exactly the price leaves the balance, in however many portions the stream paid it.
        Assert.Equal(before - 10, coins.CurrentValue);
        first.Run.StepFrames(2);
        Assert.Null(first.Spot(Meadow));
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        Assert.True(next.Tiles.IsInstantiated(Meadow));
        Assert.Null(next.Spot(Meadow));
        // A tile restored from stored data must not count towards quests again. The list holds
        // what arrived after MapGameRun subscribed, which it does once the gameplay scene is up.
        Assert.Equal(0, next.TileTargets(Meadow));
    }

    [Fact]
    public void A_part_payment_survives_a_restart_exactly_and_the_rest_unlocks_the_tile()
    {
        using var first = new MapGameRun();
        first.Payments.ConsumeReserveAmount(Meadow, 3);
        first.Payments.ConsumeReserveAmount(Meadow, 1);
        Assert.Equal(6, first.Payments.GetReserveAmountToBeConsumedProp(Meadow).CurrentValue);
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        Assert.Equal(6, next.Payments.GetReserveAmountToBeConsumedProp(Meadow).CurrentValue);
        Assert.Equal("6", next.Spot(Meadow)!.GetComponent<MapTileReservesConsumerUi>()!.ReserveToBeConsumedLabel!.Text);
        // Of the 6 still owed, 5 leave the cell locked with one to pay, and the next single unit
        // opens it.
        next.Payments.ConsumeReserveAmount(Meadow, 5);
        Assert.False(next.Unlocks.IsTileUnlocked(Meadow));
        next.Payments.ConsumeReserveAmount(Meadow, 1);
        Assert.True(next.Unlocks.IsTileUnlocked(Meadow));
    }

    [Fact]
    public void After_a_restart_the_unlock_count_reads_the_cells_unlocked_before_at_once()
    {
        using var first = new MapGameRun();
        Vector2Int[] paid = [new(3, 3), new(5, 3), new(3, 5)];
        // 100 is above each of the three prices (10, 15 and 15), so one call unlocks a cell even
        // when it is offered too much.
        foreach (var cell in paid) first.Payments.ConsumeReserveAmount(cell, 100);
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        using var count = next.Unlocks.CreateDynamicallyUnlockedTileCountProp();

        // Read straight after the property is made, so it has to start from the stored cells and
        // not climb from zero. The four start tiles are not counted, or this would be 7.
        Assert.Equal(3, count.CurrentValue);
        // Earlier unlocks are replayed by Y and then X: (3, 3), (5, 3), (3, 5).
        Assert.Equal(paid.OrderBy(c => c.Y).ThenBy(c => c.X), next.UnlockedStream());
        next.Payments.ConsumeReserveAmount(new Vector2Int(5, 5), 25);
        Assert.Equal(4, count.CurrentValue);
    }

    [Fact]
    public void A_flag_written_from_outside_while_the_stage_sign_waits_places_the_tile_once_with_its_targets()
    {
        using var map = new MapGameRun();
        var barn = new Vector2Int(6, 5);
        var position = MapInstantiator.CalculateInstantiatePosition(barn);
        // The sign is found by its position, which must equal the cell's own: cells are 6 units
        // apart, so (6, 5) stands at (36, 0, 30).
        Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<MapTileRequiredStageView>(), s => s.Transform.Position == position);

        // Writes the stored flag directly, past both the payment service and the stage condition,
        // so the map has to react to the record itself.
        map.Resolve<MapTilesStorageService>().GetOrAdd(barn).GetOrAdd<IsUnlockedModel>().WriteUnlock();
        map.Run.StepFrames(2);

        Assert.True(map.Tiles.IsInstantiated(barn));
        Assert.DoesNotContain(map.Run.Context.Scenes.FindObjectsOfType<MapTileRequiredStageView>(), s => s.Transform.Position == position);
        Assert.Equal([barn], map.UnlockedStream());
        // Exactly one target is expected, since placing the tile twice or reporting it twice would
        // advance quests too far.
        Assert.Equal(1, map.TileTargets(barn));
    }

    [Fact]
    public async Task A_stage_sign_destroyed_while_it_plays_ends_its_caller_s_wait_instead_of_holding_it_for_ever()
    {
        using var map = new MapGameRun();
        var sign = map.Run.Context.Scenes.FindObjectsOfType<MapTileRequiredStageView>().First();

        // The call is left running without an await, and its token can never be cancelled, so the
        // only thing that can end the wait is the destruction of the sign.
        var play = sign.PlayUnlockThenDestroySelfAsync(CancellationToken.None);
        sign.GameObject.Destroy();
        map.Run.StepFrames(2);

        // Checked before the await, so that a wait which never ends fails here and does not hang
        // the test.
        Assert.True(play.IsCanceled);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => play);
    }

    [Fact]
    public void A_sign_shows_its_stage_and_plays_its_unlock_when_the_level_reaches_it()
    {
        using var map = new MapGameRun();
        var barn = new Vector2Int(6, 5);
        var position = MapInstantiator.CalculateInstantiatePosition(barn);
        var sign = map.Run.Context.Scenes.FindObjectsOfType<MapTileRequiredStageView>().Single(s => s.Transform.Position == position);
        Assert.Equal("2", sign.StageLabel!.Text);

        // Four signs wait for stage 2; the camera visits them one after another, this one last.
        map.Messages.Publish(new Levels.LevelStageUp(2));
        // The message does not remove the sign on the spot; it goes only after its turn in the
        // camera's round, and twelve seconds cover all four.
        Assert.True(sign.IsAlive());
        map.Run.StepSeconds(12f);

        Assert.False(sign.IsAlive());
        // Reaching the stage takes away the sign only; the cell itself stays locked.
        Assert.False(map.Unlocks.IsTileUnlocked(barn));
    }

    /// <summary>
    /// Drops the height, so the distance to a spot is measured along the ground.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);
}
