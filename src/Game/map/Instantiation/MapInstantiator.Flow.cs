/*
 * Carries one locked cell from its first wait to its placed tile. The waits run in a fixed order:
 * the zone's locker, the required stage, then the payment, and a wait that returns false ends the
 * flow without a tile. They share one token tied to the map and to the cell's unlocked flag, so an
 * unlock from elsewhere cuts the remaining waits short and still leads to placement.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

public sealed partial class MapInstantiator
{
    private async Task InstantiateTileAsync(CellModel cell, CancellationToken mapToken)
    {
        using var unlockedCts = _unlockService.GetTileUnlockedProp(cell.Coordinate).LinkedToFlag(mapToken, out var flagSubscription);
        using var _ = flagSubscription;
        var token = unlockedCts.Token;
        try
        {
            if (MapLockerCells.Find(_mapModel, cell.MapZoneId) is { } lockerCell
                && !await _mapZoneLockersService.TryWaitForLockerCompletionAsync(lockerCell.Coordinate, token)) return;
            if (!await ProcessRequiredStageViewAsync(cell.Coordinate, cell.RequiredStage, token)) return;
            if (!await ProcessTileReservesConsumerAsync(cell, token)) return;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A cancel has two meanings here: an unlocked cell falls through to be placed, while a
            // cell that is still locked ends its flow.
            if (!_unlockService.IsTileUnlocked(cell.Coordinate)) return;
        }
        // A tile that already stands is neither placed again nor counted again for the quests
        // below.
        if (_mapTilesInstantiationService.IsInstantiated(cell.Coordinate)) return;
        InstantiateTile(cell, isCreatedOnInit: false);
        // One unlock counts towards two quest targets: this very cell, and unlocked tiles in
        // general.
        _messages.Publish(new QuestTargetCompleted(new TileQuestTargetData { Coordinates = cell.Coordinate }, 1));
        _messages.Publish(new QuestTargetCompleted(new TilesQuestTargetData(), 1));
    }

    private async Task<bool> ProcessRequiredStageViewAsync(Vector2Int coordinate, int requiredStage, CancellationToken token)
    {
        if (_levelProgressProvider.Stage >= requiredStage) return true;
        var sign = _mapTileRequiredStageViewFactory.Create(requiredStage);
        sign.Transform.Position = CalculateInstantiatePosition(coordinate);
        try
        {
            if (!await MapTileUnlockServiceImpl.WaitForStageAsync(_levelProgressProvider, _messages, requiredStage, token)) return false;
            await sign.PlayUnlockThenDestroySelfAsync(token);
            return true;
        }
        catch (OperationCanceledException)
        {
            // The sign destroys itself at the end of its unlock animation, so it may already be
            // gone when the cancel arrives.
            if (sign.IsAlive()) sign.GameObject.Destroy();
            throw;
        }
    }

    private async Task<bool> ProcessTileReservesConsumerAsync(CellModel cell, CancellationToken token)
    {
        var toBePaid = _reservesConsumptionService.GetReserveAmountToBeConsumedProp(cell.Coordinate);
        // With nothing left to pay the cell passes at once, without a pay-in spot.
        if (toBePaid.CurrentValue < 1) return true;

        var opening = OpeningNeighbours(cell);
        // The spot waits for one open neighbour; a cell with no neighbour that could open it gets
        // its spot straight away.
        if (opening.Count > 0)
        {
            var anyOpen = Observable.CombineLatest(opening.Select(c => _unlockService.GetTileUnlockedProp(c).AsObservable()))
                .Select(flags => flags.Any(f => f));
            if (!await anyOpen.WaitForAsync(open => open, token)) return false;
        }

        var spot = _mapTileReservesConsumerFactory.Create(cell.Coordinate);
        spot.Transform.Position = CalculateInstantiatePosition(cell.Coordinate);
        try
        {
            return await toBePaid.WaitForAsync(left => left <= 0, token);
        }
        finally
        {
            if (spot.IsAlive()) spot.GameObject.Destroy();
        }
    }

    private List<Vector2Int> OpeningNeighbours(CellModel cell)
    {
        var neighbours = new List<Vector2Int>();
        foreach (var (side, offset) in NeighborSideCoordinateOffsets)
        {
            var neighbour = cell.Coordinate + offset;
            // For a cell at (3, 4) with South in its mask, (3, 3) is left out, while (2, 4), (3,
            // 5) and (4, 4) count if the map has cells there.
            if ((cell.NonUnlockingSidesMask & side) == 0 && _mapModel.IsCellBoundToCoordinate(neighbour)) neighbours.Add(neighbour);
        }
        return neighbours;
    }
}
