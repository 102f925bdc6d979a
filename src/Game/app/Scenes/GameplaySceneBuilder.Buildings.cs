using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Scenes;

// The buildings the scene places by itself near the start cells, until the map's tiles carry them.
public sealed partial class GameplaySceneBuilder
{
    // The kinds of the buildings placed here, which their tiles then leave out.
    private IEnumerable<BuildingKind> PlacedBuildingKinds()
    {
        var tilesData = _content.Get<TilesData>();
        return _content.Get<BuildingPlacementsData>().Placements
            .Select(placement => tilesData.Bindings.First(b => Equals(b.TileId, placement.TileId)).BuildingKind!);
    }

    // They stand under their own root, apart from the tiles that navigation and the map walk.
    private void BuildPlacedBuildings(Scene scene)
    {
        var tilesData = _content.Get<TilesData>();
        var placer = scene.CreateGameObject("PlacedBuildings").AddComponent<BuildingTemplatePlacer>();
        placer.Parent = placer.Transform;
        foreach (var placement in _content.Get<BuildingPlacementsData>().Placements)
        {
            var row = tilesData.Bindings.First(b => Equals(b.TileId, placement.TileId));
            var template = GameBuildingTemplates.Builders[row.TileTemplate](_content, row.BuildingKind!);
            var position = new Vector3(placement.CellX * CellSize + placement.OffsetX, 0f, placement.CellY * CellSize + placement.OffsetZ);
            placer.Entries.Add(new BuildingTemplatePlacer.Entry(template, position, placement.TileId!.ToString(),
                new Vector2Int(placement.CellX, placement.CellY)));
        }
    }
}
