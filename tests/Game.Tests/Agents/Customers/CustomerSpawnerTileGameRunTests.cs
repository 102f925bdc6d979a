/*
 * Follows two spawners from locked to unlocked tiles and checks that each starts to count only
 * once its own tile is placed. The test unlocks the tiles one after the other through MapGameRun,
 * comparing the generation service's totals with the events written so far.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The default game's spawners, whose tiles start locked: each joins the customer generation only with its tile.</summary>
public sealed class CustomerSpawnerTileGameRunTests
{
    /// <summary>
    /// The order of GameRun.SpawnerTiles matters: index 0 is the cell logged as (4, 6), index 1 the
    /// one logged as (4, 3).
    /// </summary>
    private static readonly Vector2Int HarbourFerryCell = GameRun.SpawnerTiles[0];
    private static readonly Vector2Int RoadStopCell = GameRun.SpawnerTiles[1];

    [Fact]
    public void A_spawner_on_a_locked_tile_neither_registers_nor_counts_until_its_tile_is_placed()
    {
        using var map = new MapGameRun();
        var generation = map.Resolve<ICustomerGeneratorService>();
        // Gives the spawners a second of play in which they could wrongly register, so the zeros
        // below mean something.
        map.Run.StepSeconds(1f);

        Assert.False(map.Unlocks.IsTileUnlocked(HarbourFerryCell) || map.Unlocks.IsTileUnlocked(RoadStopCell));
        Assert.Equal(0, generation.GetSpawnerCount());
        Assert.Equal(0, generation.GetCustomersCountPerIntervalProp().CurrentValue);
        Assert.Empty(Titles(map, "CustomerSpawnerUnlocked"));

        map.UnlockByFlag(HarbourFerryCell);

        Assert.Equal(1, generation.GetSpawnerCount());
        Assert.Equal(2, generation.GetCustomersCountPerIntervalProp().CurrentValue);
        Assert.Equal(["Harbour Ferry"], Titles(map, "CustomerSpawnerUnlocked"));
        Assert.Contains("(4, 6)", Titles(map, "BuildingUnlocked", "TileCoordinate"));
        // Unlocking one tile must leave the other spawner out.
        Assert.DoesNotContain("(4, 3)", Titles(map, "BuildingUnlocked", "TileCoordinate"));

        map.UnlockByFlag(RoadStopCell);

        Assert.Equal(2, generation.GetSpawnerCount());
        Assert.Equal(["Harbour Ferry", "Road Stop"], Titles(map, "CustomerSpawnerUnlocked"));
        Assert.Contains("(4, 3)", Titles(map, "BuildingUnlocked", "TileCoordinate"));
    }

    /// <summary>
    /// Returns the chosen parameter of each matching event in the order Run supplies them.
    /// </summary>
    private static List<string?> Titles(MapGameRun map, string eventName, string parameter = "CustomerSpawnerTitle") =>
        map.Run.EventParameters(eventName).Select(p => (string?)p[parameter]).ToList();
}
