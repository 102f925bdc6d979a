using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>
/// Hands a building's record to the components of its object. The record is created the first time the building
/// exists on the map, and that creation is the building's unlock: it is reported to analytics and published.
/// </summary>
public sealed class BuildingModelProvider : Component, IModelProvider
{
    private BuildingsStorageService _buildingsStorageService = null!;
    private string _tileId = "";
    private Vector2Int _tileCoordinate;
    private IBuildingUnlocksTrackingService _unlocksTrackingService = null!;
    private IMessageBroker _messageBroker = null!;

    /// <summary>Designer value: the kind of this building.</summary>
    [field: SerializeField]
    public BuildingKind BuildingKind { get; set; } = null!;

    /// <summary>The tile the building stands on.</summary>
    public Vector2Int TileCoordinate => _tileCoordinate;

    /// <summary>An empty record until the component wakes, then the building's stored record.</summary>
    public CompoundModel Model { get; private set; } = new();

    public void Construct(BuildingsStorageService buildingsStorageService, string tileId, Vector2Int tileCoordinate,
        IBuildingUnlocksTrackingService unlocksTrackingService, IMessageBroker messageBroker)
    {
        _buildingsStorageService = buildingsStorageService;
        _tileId = tileId;
        _tileCoordinate = tileCoordinate;
        _unlocksTrackingService = unlocksTrackingService;
        _messageBroker = messageBroker;
    }

    protected override void Awake()
    {
        Model = _buildingsStorageService.GetOrCreate(_tileId, out var isCreated);
        if (!isCreated) return;
        _unlocksTrackingService.Track(BuildingKind, _tileCoordinate, _buildingsStorageService.GetModelsCount());
        _messageBroker.Publish(new BuildingUnlockedMessage(BuildingKind));
    }
}
