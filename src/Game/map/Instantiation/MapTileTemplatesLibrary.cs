using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map.Decor;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Templates;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The built tile templates, one per row of the tile table, made once per scene: the row's ground, the plants and
/// schools its harvest lists in its props group, and on open grass the decor that places itself per cell.
/// </summary>
public sealed class MapTileTemplatesLibrary
{
    private readonly TilesData _tilesData;
    private readonly Dictionary<TilesData.Binding, GameObject> _templates = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Vector2Int, List<Vector2>> _buildingSpots = new();

    // buildingSpots: what the scene stands on cells by itself, each the cell and the spot (x east, y north of its centre).
    public MapTileTemplatesLibrary(TilesData tilesData, HarvestData harvest, IEnumerable<(Vector2Int Cell, Vector2 Spot)>? buildingSpots = null)
    {
        _tilesData = tilesData;
        foreach (var (cell, spot) in buildingSpots ?? [])
        {
            if (!_buildingSpots.TryGetValue(cell, out var spots)) _buildingSpots.Add(cell, spots = []);
            spots.Add(spot);
        }

        var harvestTemplates = HarvestTemplates.Build(harvest, tilesData.Bindings.SelectMany(b => b.Harvest).Select(s => s.Template));
        foreach (var binding in tilesData.Bindings)
        {
            if (binding.TileId is not null) _templates.Add(binding, Build(binding, harvestTemplates));
        }
    }

    /// <summary>The shared meshes and materials every tile's decor is made of.</summary>
    public MapDecorPieces DecorPieces { get; } = new();

    /// <summary>The template of a tile id's row; fails as the tile table's lookup does when no single row matches.</summary>
    public GameObject Get(string tileId) => _templates[_tilesData.GetBinding(tileId)];

    public IReadOnlyList<Vector2> BuildingSpotsOn(Vector2Int cell) => _buildingSpots.TryGetValue(cell, out var spots) ? spots : [];

    private static GameObject Build(TilesData.Binding binding, IReadOnlyDictionary<string, GameObject> harvestTemplates)
    {
        var (template, props) = MapTileTemplates.Build(binding.TileTemplate);
        for (var i = 0; i < binding.Harvest.Count; i++)
        {
            var spot = binding.Harvest[i];
            var source = harvestTemplates[spot.Template];
            var plant = GameObject.Instantiate(source, props);
            plant.Name = $"{source.Name}_{i}";
            plant.Transform.LocalPosition = new Vector3(spot.OffsetX, 0f, spot.OffsetZ);
            plant.Transform.LocalRotation = QuaternionEx.Euler(0f, spot.Yaw, 0f);
            plant.SetActive(true);
        }

        if (binding.BuildingKind is null && MapTileTemplates.GrassKinds.Contains(binding.TileTemplate))
        {
            props.GameObject.AddComponent<MapTileDecor>().KeepClear = [.. binding.Harvest.Select(s => new Vector2(s.OffsetX, s.OffsetZ))];
        }

        return template;
    }
}
