using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// Marks a tile as part of a map area and counts it towards the area while it is enabled; a tile outside every
/// area has an empty area id text and leaves <see cref="MapAreaId"/> empty.
/// </summary>
public sealed class MapAreaTile : Behaviour
{
    private string _mapAreaIdStr = "";
    private Vector2Int _coordinate;
    private bool _isCreatedOnInit;
    private IMapAreaService? _mapAreaService;
    private MapAreasData? _mapAreasData;
    private MapAreaId? _mapAreaId;

    /// <summary>The map area the tile belongs to, or none.</summary>
    public MapAreaId? MapAreaId { get => _mapAreaId; set => _mapAreaId = value; }

    public Vector2Int Coordinate => _coordinate;

    /// <summary>True when the tile was placed at gameplay start; such tiles never announce their area.</summary>
    public bool IsCreatedOnInit => _isCreatedOnInit;

    public void Construct(string mapAreaIdStr, Vector2Int coordinate, bool isCreatedOnInit, IMapAreaService mapAreaService, MapAreasData mapAreasData)
    {
        _mapAreaIdStr = mapAreaIdStr;
        _coordinate = coordinate;
        _isCreatedOnInit = isCreatedOnInit;
        _mapAreaService = mapAreaService;
        _mapAreasData = mapAreasData;
        // Known from the injection on, so the tile's other parts can tell its area before it first wakes.
        _mapAreaId = MapAreaIds.Resolve(mapAreaIdStr, mapAreasData);
    }

    protected override void OnEnable()
    {
        if (_mapAreaId is not null) _mapAreaService?.Register(this);
    }

    protected override void OnDisable()
    {
        if (_mapAreaId is not null) _mapAreaService?.Unregister(this);
    }
}
