using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Gameplay.Map.Decor;

/// <summary>
/// The decor of an open-grass tile, placed when the tile is: the cell's seeded pieces, clear of the tile's plants
/// and of what the scene stands on the cell, in one child of the props group, so they drop in together with the
/// tile's other props and hold back nothing that drops in after them.
/// </summary>
public sealed class MapTileDecor : Behaviour
{
    /// <summary>Spots of the tile (x east, y north of its centre) that decor leaves free: its plants.</summary>
    [SerializeField] private Vector2[] _keepClear = [];

    private Vector2Int _cell;
    private MapTileTemplatesLibrary? _templates;

    public IReadOnlyList<Vector2> KeepClear { get => _keepClear; set => _keepClear = [.. value]; }

    public void Construct(Vector2Int coordinate, MapTileTemplatesLibrary templates)
    {
        _cell = coordinate;
        _templates = templates;
    }

    protected override void Awake()
    {
        if (_templates is null) return;
        var clear = new List<Vector2>(_keepClear);
        clear.AddRange(_templates.BuildingSpotsOn(_cell));
        var placements = new List<MapDecorPlacement>();
        MapTileDecorRule.Place(_cell, clear, placements);
        var decor = MapShapes.Child(Transform, "Decor", Vector3.Zero).Transform;
        for (var i = 0; i < placements.Count; i++) _templates.DecorPieces.Place(decor, placements[i], $"{placements[i].Kind}_{i}");
    }
}
