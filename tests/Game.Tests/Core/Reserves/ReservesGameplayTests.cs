/*
 * Plays the whole game through GameRun and checks reserves where they meet the save files, a
 * restart and the map. Gameplay must come first, because Reserves resolves the service from the
 * gameplay scope that exists only once the run has reached that state. SaveText reads a kind's
 * record from the save file after a run has quit. The expected numbers rest on the default content
 * giving 15 coins at the start.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

/// <summary>The reserves in the whole game: saved across a restart, and paid in at a tile's pay-in spot.</summary>
public sealed class ReservesGameplayTests
{
    [Fact]
    public void Coins_added_in_one_run_and_an_open_pending_addition_are_read_back_from_the_save_files_after_a_restart()
    {
        using var first = Gameplay(new GameRun());
        var coins = first.Content.Ids.Named<ReserveKind>("Coins");
        var reserves = Reserves(first);
        reserves.AddReserveAmount(coins, 40, ReserveAddPlacement.CheatEarn);
        // The returned handle is dropped undisposed, so these 7 coins are still pending when the
        // run quits.
        reserves.AddReserveAmountDelayed(coins, 7, ReserveAddPlacement.ChoppableEarn);
        first.Quit();

        var saved = SaveText(first, coins);
        // The 15 starting coins and the 40 added make 55; the 7 pending are saved beside the
        // amount, not in it.
        Assert.Equal(55, saved.First<ReserveAmountModel>().Amount);
        Assert.Equal(7, Assert.Single(saved.First<DelayedReserveAmountAdditionsModel>().Units).ReserveAmount);

        using var next = new GameRun().WithDataOf(first);
        Gameplay(next);

        // The next start applies the pending addition: 55 + 7 = 62.
        Assert.Equal(62, Reserves(next).GetReserveAmountProp(coins).CurrentValue);
    }

    [Fact]
    public void The_pay_in_spot_takes_coins_faster_the_longer_the_player_stands_in_it_and_stops_when_they_leave()
    {
        using var run = Gameplay(new GameRun());
        var coins = run.Content.Ids.Named<ReserveKind>("Coins");
        var reserves = Reserves(run);
        // Brings the 15 starting coins to 500, the figure the sums below subtract from.
        reserves.AddReserveAmount(coins, 485, ReserveAddPlacement.CheatEarn);
        var amount = reserves.GetReserveAmountProp(coins);
        var spot = run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Gameplay.Map.MapTileReservesConsumer>().First(s => s.TileCoordinate == new Brindlewick.Engine.Mathematics.Vector2Int(2, 4)).GameObject;
        var player = run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var start = player.Transform.Position;
        // Makes sure the player starts well outside the spot, so that paying begins with the move
        // below.
        Assert.True(Vector3.Distance(start, spot.Transform.Position) > 4f);

        player.Transform.Position = spot.Transform.Position;
        run.StepSeconds(2f);
        var paidFirst = 500 - amount.CurrentValue;
        var stream = player.ReservesTransactionParticleSystemRoot.GetComponentInChildren<ReservesTransactionParticleSystem>()!;
        var earlyRate = stream.ParticleSystem!.RateOverTime;
        run.StepSeconds(2f);
        var paidSecond = 500 - paidFirst - amount.CurrentValue;

        // The designed curve: 2 a second rising to 5 at 2 s and 15 at 5 s, with the first coin due at once.
        Assert.InRange(paidFirst, 7, 9);
        // Taking the curve as straight lines, the first 2 s average 3.5 a second, so 7 coins and
        // the one due at once make 8. From 2 s to 4 s the rate climbs from 5 to about 11.7, which
        // gives close to 17.
        Assert.InRange(paidSecond, 15, 18);
        Assert.True(stream.ParticleSystem.RateOverTime > earlyRate);

        player.Transform.Position = start;
        // Gives the game two frames to notice that the player has left before the amount is noted.
        run.StepFrames(2);
        var left = amount.CurrentValue;
        run.StepSeconds(1f);

        Assert.Equal(left, amount.CurrentValue);
        Assert.False(stream.ParticleSystem.IsEmitting);
    }

    private static GameRun Gameplay(GameRun run)
    {
        run.Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        return run;
    }

    private static IReservesService Reserves(GameRun run) => run.Launch!.GameplayScope!.Resolve<IReservesService>();

    private static CompoundModel SaveText(GameRun run, ReserveKind kind)
    {
        var file = run.DataFile(run.Content.Get<PersistentFilePathsData>().ReservesStorageFileName);
        var records = SaveFileSerializer.Read(SaveFileSerializer.Create(), File.ReadAllText(file))!;
        // Records without a kind are passed over; Single throws unless exactly one record belongs
        // to this kind.
        return records.Single(r => r.FirstOrDefault<ReserveKindModel>()?.StringId == kind.ToString());
    }
}
