using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>
/// The shop drone of one shop cell: once its spawner tile is on the map it shows a locked sign while the shop is
/// missing, then a pay-in spot; when the drone is paid for, a wake-up plays in which a figure walks from the spawner
/// tile to its place at the shop, and the working drone takes its place. A drone paid for earlier is made at once.
/// Meanwhile the shop's upgrade-screen button stays hidden until the wake-up allows it. The first time in a game a
/// drone can be bought, the camera visits the shop's drone place so the drones' tutorial message shows.
/// </summary>
public sealed partial class ShopDroneSpawner : IShopDroneSpawner
{
    private const float ProximityThreshold = 2f;
    private const float LookAtSeconds = 0.3f;

    private readonly CellModel _shopCellModel;
    private readonly GameObject _droneTemplate;
    private readonly MapTilesInstantiationService _mapTilesInstantiationService;
    private readonly TilesData _tilesData;
    private readonly ShopDroneLockedView.Factory _lockedViewFactory;
    private readonly BuildingsStorageService _buildingsStorageService;
    private readonly ShopDroneReservesConsumer.Factory _reservesConsumerFactory;
    private readonly IMotionInputBlockService _motionInputBlockService;
    private readonly ShopDroneUnlockedView.Factory _unlockedViewFactory;
    private readonly DronesFactory _dronesFactory;
    private readonly ShopDroneConfigsData _configsData;
    private readonly IMessageBroker _messagePublisher;
    private readonly ShopDronesSettingsData _settingsData;
    private readonly ReplaySubject<Unit> _shopUpgradeScreenButtonAllowedAsyncSubject = new(1);
    private readonly CancellationTokenSource _disposeCts = new();
    private bool _isButtonAllowed;

    public ShopDroneSpawner(CellModel shopCellModel, GameObject droneTemplate, MapTilesInstantiationService mapTilesInstantiationService,
        TilesData tilesData, ShopDroneLockedView.Factory lockedViewFactory, BuildingsStorageService buildingsStorageService,
        ShopDroneReservesConsumer.Factory reservesConsumerFactory, IMotionInputBlockService motionInputBlockService,
        ShopDroneUnlockedView.Factory unlockedViewFactory, DronesFactory dronesFactory, ShopDroneConfigsData configsData,
        IMessageBroker messagePublisher, ShopDronesSettingsData settingsData)
    {
        _shopCellModel = shopCellModel;
        _droneTemplate = droneTemplate;
        _mapTilesInstantiationService = mapTilesInstantiationService;
        _tilesData = tilesData;
        _lockedViewFactory = lockedViewFactory;
        _buildingsStorageService = buildingsStorageService;
        _reservesConsumerFactory = reservesConsumerFactory;
        _motionInputBlockService = motionInputBlockService;
        _unlockedViewFactory = unlockedViewFactory;
        _dronesFactory = dronesFactory;
        _configsData = configsData;
        _messagePublisher = messagePublisher;
        _settingsData = settingsData;
    }

    /// <summary>The shop's cell.</summary>
    public Vector2Int ShopCoordinate => _shopCellModel.Coordinate;

    /// <summary>The working drone once made.</summary>
    public Drone? Drone { get; private set; }

    /// <summary>Starts the spawn sequence and the upgrade-button flow; neither is awaited.</summary>
    public void Run()
    {
        RunSpawnSequenceAsync(_disposeCts.Token).Forget();
        RunUpgradeButtonFlowAsync(_disposeCts.Token).Forget();
    }

    public void Dispose()
    {
        _disposeCts.Cancel();
        _shopUpgradeScreenButtonAllowedAsyncSubject.Dispose(callOnCompleted: false);
    }

    private void AllowShopUpgradeScreenButton()
    {
        if (_isButtonAllowed) return;
        _isButtonAllowed = true;
        _shopUpgradeScreenButtonAllowedAsyncSubject.OnNextAndComplete();
    }

    // The shop's building kind from its tile row: the tile's building is added to the tile when it is placed.
    private BuildingKind ShopBuildingKind() =>
        _tilesData.Bindings.First(b => IdMatch.ByText(b.TileId, _shopCellModel.TileId)).BuildingKind
        ?? throw new InvalidOperationException($"The tile of the shop at {_shopCellModel.Coordinate} names no building");

    /// <summary>Makes a spawner for a shop cell whose drone spawner is set.</summary>
    public sealed class Factory : PlaceholderFactory<CellModel, ShopDroneSpawner>, IShopDroneSpawnerFactory
    {
        IShopDroneSpawner IShopDroneSpawnerFactory.Create(CellModel shopCellModel) => Create(shopCellModel);
    }
}
