using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// One creative unlock sweep, for filming the map as it grows: tiles are unlocked in waves spreading out from a
/// start cell, one step further each wave, while a dolly camera travels its path looking at a point that travels
/// a second path. Every frame the camera and the look-at point stand at the sweep's position along both paths.
/// </summary>
public sealed partial class CreativeUnlock : Behaviour
{
    /// <summary>The neighbours a wave spreads to, in this order: left, up, right, down.</summary>
    public static readonly IReadOnlyList<Vector2Int> NeighborCoordinateOffsets =
        [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    /// <summary>The cell of the first wave.</summary>
    [SerializeField] private Vector2Int _startCoordinate;
    /// <summary>Cells the waves never enter or cross.</summary>
    [SerializeField] private Vector2Int[] _blockingCoordinates = [];
    /// <summary>The sweep's dolly camera; disabled except while the sweep runs.</summary>
    [SerializeField] private VirtualCamera? _virtualCamera;
    /// <summary>The path of the point the camera looks at.</summary>
    [SerializeField, RequiredReference] private SplinePath? _lookAtPath;
    /// <summary>The point the camera looks at.</summary>
    [SerializeField, RequiredReference] private Transform? _lookAt;
    /// <summary>Seconds of game time per wave before its tiles are unlocked, and after.</summary>
    [SerializeField] private float _beforeTileUnlockDelay;
    [SerializeField] private float _afterTileUnlockDelay;
    /// <summary>The sweep's position along both paths, used limited to 0..1.</summary>
    [SerializeField] private float _normalizedPos;

    private MapModel? _mapModel;
    private MapTilesStorageService? _mapTilesStorageService;
    private PathDolly? _followDolly;

    public float NormalizedPos => _normalizedPos;

    public VirtualCamera? VirtualCamera => _virtualCamera;

    public void Configure(Vector2Int startCoordinate, Vector2Int[] blockingCoordinates, VirtualCamera virtualCamera, SplinePath lookAtPath,
        Transform lookAt, float beforeTileUnlockDelay, float afterTileUnlockDelay, float normalizedPos)
    {
        (_startCoordinate, _blockingCoordinates) = (startCoordinate, blockingCoordinates);
        (_virtualCamera, _lookAtPath, _lookAt) = (virtualCamera, lookAtPath, lookAt);
        (_beforeTileUnlockDelay, _afterTileUnlockDelay, _normalizedPos) = (beforeTileUnlockDelay, afterTileUnlockDelay, normalizedPos);
    }

    public void Construct(MapModel mapModel, MapTilesStorageService mapTilesStorageService)
    {
        _mapModel = mapModel;
        _mapTilesStorageService = mapTilesStorageService;
    }

    protected override void Awake() => _followDolly = _virtualCamera?.GetComponent<PathDolly>();

    protected override void Update()
    {
        var position = MathEx.Clamp01(_normalizedPos);
        if (_followDolly is not null) _followDolly.PathPosition = position;
        if (_lookAt.IsAlive() && _lookAtPath.IsAlive() && _lookAtPath!.LocalPoints.Count > 0)
            _lookAt!.Position = _lookAtPath.EvaluatePositionAtUnit(position, PathUnits.Normalized);
    }
}
