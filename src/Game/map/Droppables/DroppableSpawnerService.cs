using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// Once a second of game time, drops one droppable of its group near the player: on the first free spot at its
/// radius, turning from straight ahead in 5° steps, that lies on an unlocked cell. It holds one droppable at a time.
/// </summary>
public sealed class DroppableSpawnerService : IInitializable, IDisposable
{
    private const float AngleStepDegrees = 5f;
    private const int MaximumHits = 5;
    private static readonly TimeSpan TickPeriod = TimeSpan.FromSeconds(1);

    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapModel _mapModel;
    private readonly PlayerCharacterAppearance _playerCharacterAppearance;
    private readonly DroppableSpawnerServiceData _droppableSpawnerServiceData;
    private readonly DroppablesManager _droppablesManager;
    private readonly EngineContext _engine;
    private readonly RaycastHit[] _hits = new RaycastHit[MaximumHits];
    // Each layout cell's unlocked flag, looked up once: the search runs every second and must not allocate.
    private readonly Dictionary<Vector2Int, ReadOnlyReactiveProperty<bool>> _cellUnlockedProps = new();
    private readonly DroppableHold _hold;
    private CompositeDisposable? _disposable;

    public DroppableSpawnerService(IMapTileUnlockService mapTileUnlockService, MapModel mapModel, PlayerCharacterAppearance playerCharacterAppearance,
        DroppablesManager droppablesManager, DroppableSpawnerServiceData droppableSpawnerServiceData, EngineContext engine)
    {
        _mapTileUnlockService = mapTileUnlockService;
        _mapModel = mapModel;
        _playerCharacterAppearance = playerCharacterAppearance;
        _droppablesManager = droppablesManager;
        _droppableSpawnerServiceData = droppableSpawnerServiceData;
        _engine = engine;
        _hold = new DroppableHold(OnUsed);
    }

    public void Initialize()
    {
        _disposable = new CompositeDisposable();
        foreach (var cell in _mapModel.CellModels) _cellUnlockedProps[cell.Coordinate] = _mapTileUnlockService.GetTileUnlockedProp(cell.Coordinate);
        Observable.Interval(TickPeriod, _engine.Clock.Scaled).Subscribe(_ => Tick()).AddTo(_disposable);
    }

    public void Dispose() => _disposable?.Dispose();

    private void Tick()
    {
        var groupId = _droppableSpawnerServiceData.DroppablesGroupId;
        if (_hold.IsHeld || groupId is null) return;
        if (FindDropPosition() is not { } position) return;
        _hold.Hold(_droppablesManager.TryDrop(groupId, position));
    }

    private void OnUsed() => _droppablesManager.ResetCooldown(_droppableSpawnerServiceData.DroppablesGroupId!);

    /// <summary>The first spot, from straight ahead round the player, that no solid collider hides and that lies on an unlocked cell.</summary>
    public Vector3? FindDropPosition()
    {
        var player = _playerCharacterAppearance.Transform;
        var p = player.Position;
        var f = player.Forward;
        var radius = _droppableSpawnerServiceData.Radius;
        var facing = MathF.Atan2(f.Z, f.X);
        var sweep = _droppableSpawnerServiceData.ForwardOnly ? AngleStepDegrees : 360f;
        var origin = new Vector3(p.X + f.X, p.Y + f.Y + 1f, p.Z + f.Z);
        for (var degrees = 0f; degrees < sweep; degrees += AngleStepDegrees)
        {
            var theta = facing + degrees * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            // Only solid colliders hide a spot: pay-in spots, pickups and the player's own triggers overlap the paths
            // round the player everywhere and would leave almost no direction free.
            if (_engine.Physics.RaycastNonAlloc(new Ray(origin, direction), _hits, radius, triggers: QueryTriggerInteraction.Ignore) > 0) continue;
            var spot = new Vector3(p.X + radius * MathF.Cos(theta), p.Y, p.Z + radius * MathF.Sin(theta));
            var cell = MapInstantiator.CalculateTileCoordinate(spot);
            if (_cellUnlockedProps.TryGetValue(cell, out var unlocked) && unlocked.CurrentValue) return spot;
        }
        return null;
    }
}
