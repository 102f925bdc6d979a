/*
 * Plays the barn's stock through a running game: drones placed over the barn unload into it, and a
 * player in its trigger empties it. Collecting has two stages, as the barn's stock drops at once
 * while the player's amount is read only after seconds of stepping for the flight. The last test
 * edits the save file between two runs to feed the barn levels outside its table.
 */
using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Agents.Drones;
using Brindlewick.Saltmere.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The default game's barn: wheat from stage 1 and berries from stage 3, capacities 20, 40, 70, 100.</summary>
public sealed class BarnTests
{
    [Fact]
    public void A_drone_unloads_as_far_as_the_capacity_allows_and_keeps_the_rest()
    {
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>();
        barn.BarnReservesModel.SetAmount(game.Kind("Wheat"), 15);

        // The barn holds 15 of 20, so 5 of the drone's 10 fit and 5 stay on board.
        var drone = Drone(game, barn, "Wheat", load: 10);
        game.Run.StepFrames(3);

        Assert.Equal(20, barn.BarnReservesModel.GetAmount(game.Kind("Wheat")));
        Assert.Equal(5, drone.ReserveAmount);
        // Further frames over the full barn must neither drain the rest nor lose it.
        game.Run.StepFrames(10);
        Assert.Equal(5, drone.ReserveAmount);
    }

    [Fact]
    public void A_drone_of_a_kind_the_barn_keeps_no_stock_of_is_passed_over_with_one_warning()
    {
        using var log = new LogCapture();
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>();

        var drone = Drone(game, barn, "Fish", load: 4);
        // Twenty frames give a warning repeated on each frame time to show up as a second line,
        // which Assert.Single would reject.
        game.Run.StepFrames(20);

        Assert.Equal(4, drone.ReserveAmount);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Fish"));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_drone_of_another_kind_flying_over_the_barn_is_not_reported()
    {
        using var log = new LogCapture();
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>();

        var drone = BareDrones.Create(game.Run.Launch!.GameplayScope!, barn.Transform.Position + new Vector3(0f, 1f, 0f),
            new DroneData { ReserveKindToHarvest = game.Kind("Fish"), Capacity = 4 });
        // The load is handed over after creation, and unlike in the test above not even one
        // warning is allowed.
        drone.UploadReserveHarvested(game.Kind("Fish"), 4, drone.Transform);
        game.Run.StepFrames(20);

        Assert.Equal(4, drone.ReserveAmount);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Walking_in_takes_every_stock_with_something_in_it_and_the_earn_flight_commits_it()
    {
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>();
        barn.BarnReservesModel.SetAmount(game.Kind("Wheat"), 3);

        // The player leaves before the three seconds pass, so the wheat has to arrive without
        // anyone standing in the barn. Berries had no stock and must stay at zero.
        game.StandAt(game.Placed<BarnReserveAdder>().PlayerTrigger!);
        game.GoHome();
        game.StepSeconds(3f);

        Assert.Equal(0, barn.BarnReservesModel.GetAmount(game.Kind("Wheat")));
        Assert.Equal(3, game.Amount("Wheat"));
        Assert.Equal(0, game.Amount("Berries"));
    }

    [Fact]
    public void A_player_standing_in_the_barn_collects_what_a_drone_unloads_on_the_next_physics_step()
    {
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>();
        // The player is in the trigger before the drone exists, so the collecting cannot depend on
        // walking in after the stock arrives.
        game.StandAt(game.Placed<BarnReserveAdder>().PlayerTrigger!);

        Drone(game, barn, "Wheat", load: 4);
        game.Run.StepFrames(6);

        // Six frames are enough for the wheat to pass through the barn, while the player's 4 are
        // checked only after the flight.
        Assert.Equal(0, barn.BarnReservesModel.GetAmount(game.Kind("Wheat")));
        game.StepSeconds(3f);
        Assert.Equal(4, game.Amount("Wheat"));
    }

    [Fact]
    public void A_saved_level_past_the_table_reads_as_the_last_and_a_negative_one_as_the_first_after_a_restart()
    {
        using var first = new BuildingsGameRun();
        // Setting a level and quitting gets a Levels array written to the file, which the test
        // then edits. The file is touched only after the first run has quit.
        first.Placed<BuildingBarnState>().BarnReservesModel.SetLevel(first.Kind("Wheat"), 9);
        first.Quit();
        var file = first.Run.DataFile("buildings.json");
        var records = JArray.Parse(File.ReadAllText(file));
        var levels = Assert.Single(records.SelectTokens("$..Levels"));
        // The entries stand for Wheat and Berries in that order. With four capacities, 9 reads as
        // level 3 with capacity 100, and -3 as level 0 with capacity 20.
        levels.Replace(new JArray(9, -3));
        File.WriteAllText(file, records.ToString());

        using var next = new BuildingsGameRun(first);
        var barn = next.Placed<BuildingBarnState>().BarnReservesModel;

        Assert.Equal((3, 100), (barn.GetLevel(next.Kind("Wheat")), barn.GetCapacity(next.Kind("Wheat"))));
        Assert.Equal((0, 20), (barn.GetLevel(next.Kind("Berries")), barn.GetCapacity(next.Kind("Berries"))));
    }

    /// <summary>
    /// Sets the drone one unit above the barn's position with its capacity equal to its load, so it
    /// arrives full.
    /// </summary>
    private static Drone Drone(BuildingsGameRun game, BuildingBarnState barn, string kind, int load) =>
        BareDrones.Loaded(game.Run.Launch!.GameplayScope!, barn.Transform.Position + new Vector3(0f, 1f, 0f),
            new DroneData { ReserveKindToHarvest = game.Kind(kind), Capacity = load }, load);
}
