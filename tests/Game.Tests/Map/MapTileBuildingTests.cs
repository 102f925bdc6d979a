using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The buildings the map's tiles carry in the default game.</summary>
public sealed class MapTileBuildingTests
{
    [Fact]
    public void The_bakery_stands_on_its_start_tile_and_no_building_stands_twice()
    {
        using var map = new MapGameRun();

        var bakery = map.Tiles.GetComponentInTileChildren<BuildingModelProvider>(new Vector2Int(5, 4));
        Assert.Equal("Bakery", bakery.BuildingKind.Name);
        // Customer spawners are the one kind that stands on several cells: their records are keyed by spawner id.
        var kinds = map.Run.Context.Scenes.FindObjectsOfType<BuildingModelProvider>().Select(b => b.BuildingKind.Name)
            .Where(name => name != "CustomerSpawner").ToList();
        Assert.Equal(kinds.Distinct().Count(), kinds.Count);
        Assert.Contains("Bakery", kinds);
    }
}
