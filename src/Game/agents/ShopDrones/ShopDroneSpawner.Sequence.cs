/*
 * Takes one shop drone from an empty tile to a working drone and holds back the shop's upgrade
 * button meanwhile. RunSpawnSequenceAsync waits for the tiles, then reads the shop's record: a
 * drone already paid for is made at once, otherwise the pay-in spot is awaited and PlayWakeUpAsync
 * makes the drone near its end. RunUpgradeButtonFlowAsync runs beside it and waits for the signal
 * that AllowShopUpgradeScreenButton sends from either branch. Both get the spawner's cancellation
 * token, and finally blocks remove the temporary views when a wait is cancelled or fails.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Appear;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Quests;
using R3;
using Vector3 = System.Numerics.Vector3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

// The spawn sequence: spawner tile, locked sign, pay-in, wake-up, working drone.
public sealed partial class ShopDroneSpawner
{
    private async Task RunSpawnSequenceAsync(CancellationToken ct)
    {
        var spawnerModel = _shopCellModel.ShopDroneSpawnerModel;
        if (!await _mapTilesInstantiationService.TryWaitForInstantiationAsync(spawnerModel.TileCoordinate, ct)) return;
        var shopCoordinate = _shopCellModel.Coordinate;
        var shopTileId = _shopCellModel.TileId!;
        var spawnerPosition = PayInSpotPosition(spawnerModel.TileCoordinate, shopCoordinate);
        var viewsParent = _mapTilesInstantiationService.GetComponentInTileChildren<MapTileSquashAppearAnimation>(spawnerModel.TileCoordinate).Transform;

        if (!_mapTilesInstantiationService.IsInstantiated(shopCoordinate))
        {
            var locked = _lockedViewFactory.Create(viewsParent, spawnerPosition, ShopBuildingKind());
            try
            {
                if (!await _mapTilesInstantiationService.TryWaitForInstantiationAsync(shopCoordinate, ct)) return;
            }
            finally
            {
                // Runs on success, early return and cancellation alike, so the sign does not
                // outlive the wait; the check covers a sign that is already gone.
                if (locked.IsAlive()) locked.GameObject.Destroy();
            }
        }

        var mark = _mapTilesInstantiationService.GetComponentInTileChildren<ShopDroneSpawnMark>(shopCoordinate)
            ?? throw new InvalidOperationException($"The shop at {shopCoordinate} has no drone spawn mark");
        var droneParams = new DroneParams(mark.Transform.Position, mark.Transform.Rotation, _configsData.GetDroneData(spawnerModel.ConfigId!), _droneTemplate);
        var shopRecord = _buildingsStorageService.GetOrCreate(shopTileId, out _);
        if (shopRecord.Has<ShopDroneUnlockedModel>())
        {
            Drone = _dronesFactory.Create(droneParams);
            AllowShopUpgradeScreenButton();
            return;
        }

        var shopKind = ShopBuildingKind();
        var spot = _reservesConsumerFactory.Create(spawnerModel, shopRecord, viewsParent, spawnerPosition);
        FocusDronePlaceOnceAsync(ct).Forget();
        try
        {
            if (!await spot.TryWaitForUnlockCompletion(ct)) return;
            _messagePublisher.Publish(new ShopDroneReservesConsumptionCompleted(shopKind, spawnerModel));
            await spot.RunCompletionAnimationAsync(ct);
        }
        finally
        {
            if (spot.IsAlive()) spot.GameObject.Destroy();
        }

        // Taken after the completion animation has released its own block and held to the end of
        // the method, so the joystick stays blocked through the whole wake-up and is freed even if
        // a step throws.
        using var block = _motionInputBlockService.CreateBlock();
        await PlayWakeUpAsync(spawnerPosition, mark, droneParams, ct);
    }

    // Nothing else asks for the drone place, so its tutorial message would never show: the first pay-in spot of a
    // game brings the camera there briefly. Once the message's mark is saved no shop asks again.
    private async Task FocusDronePlaceOnceAsync(CancellationToken ct)
    {
        if (_buildingsStorageService.HasModelWith<ShopDroneTutorialShowedModel>()) return;
        var presenter = _mapTilesInstantiationService.GetComponentInTileChildren<ShopDroneTutorialMessagePresenter>(_shopCellModel.Coordinate);
        if (presenter?.DroneCameraTarget is not { } target || target.HasRequest) return;
        // The wait is set up before the camera is requested, so a focus that comes at once is not
        // missed.
        var focused = target.NextFocusedAsync(ct);
        target.RequestCamera();
        try
        {
            await focused;
            await presenter.Frames.Delay(_settingsData.TutorialFocusSeconds, TimeKind.Scaled, ct);
        }
        finally
        {
            // Gives the camera back after the delay or on cancellation, provided the request is
            // still held.
            if (target.IsAlive() && target.HasRequest) target.FinishCameraFocus();
        }
    }

    private async Task PlayWakeUpAsync(Vector3 spawnerPosition, ShopDroneSpawnMark mark, DroneParams droneParams, CancellationToken ct)
    {
        var shopCoordinate = _shopCellModel.Coordinate;
        var unlock = _mapTilesInstantiationService.GetComponentInTileChildren<ShopUpgradesUnlockPresenter>(shopCoordinate);
        var figure = _unlockedViewFactory.Create(spawnerPosition, mark);
        // Fetched while the figure exists, because the last delay runs after the figure has been
        // destroyed.
        var frames = figure.Context.Frames;
        try
        {
            await figure.FocusCameraAsync(ct);
            await figure.MoveToDestinationProximityAsync(ProximityThreshold, ct);
            figure.UnfocusCamera();
            // The shop's camera takes over with about 2 units left to walk, so the last stretch,
            // down to 0.1, no longer uses the figure's own camera.
            unlock?.EnableCamera();
            await figure.CompleteDestinationReachAsync(ct);
            await figure.LookAtAndGoIdleAsync(MapInstantiator.CalculateInstantiatePosition(shopCoordinate), LookAtSeconds, ct);
            if (unlock is not null)
            {
                unlock.PlayUnlockVfx();
                await unlock.WaitForCameraBlendCompletionAsync(ct);
                await frames.Delay(0.5f, TimeKind.Scaled, ct);
                await unlock.StopUnlockVfxAsync(ct);
                unlock.DisableCameraShake();
                unlock.PlayCompletionSound();
            }
            // Releases the button flow; it comes before the cheer, so the button does not wait for
            // the rest of the show.
            AllowShopUpgradeScreenButton();
            _messagePublisher.Publish(new QuestTargetCompleted(new ShopDroneUnlockQuestTargetData { Coordinates = shopCoordinate }, 1));
            await figure.PlayHappinessAsync(ct);
            await figure.FinalizePlacementAsync(mark.Transform.Position, mark.Transform.Rotation, ct);
        }
        finally
        {
            // The figure goes before the drone is made, since both stand at the mark's position.
            // If a step above throws, the drone below is not made in this run.
            if (figure.IsAlive()) figure.GameObject.Destroy();
        }
        Drone = _dronesFactory.Create(droneParams);
        await frames.Delay(1f, TimeKind.Scaled, ct);
        unlock?.DisableCamera();
    }

    private async Task RunUpgradeButtonFlowAsync(CancellationToken ct)
    {
        if (!await _mapTilesInstantiationService.TryWaitForInstantiationAsync(_shopCellModel.Coordinate, ct)) return;
        // The sequence is started first and may already have allowed the button, as for a drone
        // paid for earlier; the button is then left as it is.
        if (_isButtonAllowed) return;
        var button = _mapTilesInstantiationService.GetComponentInTileChildren<ShopUpgradeScreenShowButtonShowingAnimation>(_shopCellModel.Coordinate);
        if (button is null) return;
        button.SetAllowed(false);
        await _shopUpgradeScreenButtonAllowedAsyncSubject.FirstAsync(ct);
        button.SetAllowed(true);
        button.BaitUntilFirstDisallow();
    }

    // Units the pay-in spot stands from its cell's centre.
    private const float PayInSpotShift = 1.8f;

    // On the far side of its cell from the shop: the ways to the shop and past it cross the near side, and a spot
    // there took the coins of every player walking by.
    private static Vector3 PayInSpotPosition(Vector2Int spawnerCell, Vector2Int shopCell)
    {
        var centre = MapInstantiator.CalculateInstantiatePosition(spawnerCell);
        var away = new Vector3(spawnerCell.X - shopCell.X, 0f, spawnerCell.Y - shopCell.Y);
        // Spawner cell (3, 5) and shop cell (3, 4) give (0, 0, 1), so the spot lies 1.8 units
        // along Z from the centre; normalising keeps 1.8 for diagonal or distant cells too. Equal
        // cells are handled first, as normalising a zero vector would give NaN.
        return away == Vector3.Zero ? centre : centre + Vector3.Normalize(away) * PayInSpotShift;
    }
}
