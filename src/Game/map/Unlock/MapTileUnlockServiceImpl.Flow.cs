/*
 * Carries one locked cell through its waits to the unlocked state. WaitForUnlockAsync passes the
 * zone locker, the stage and the outstanding reserves in turn, then hands over to Unlock, which
 * writes the flag and announces the coordinate. A wait that ends with false leaves the cell
 * locked, while a flag set elsewhere cuts the remaining waits short.
 */
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

public sealed partial class MapTileUnlockServiceImpl
{
    private async Task WaitForUnlockAsync(CellModel cell, CancellationToken serviceToken)
    {
        using var unlockCts = GetTileUnlockedProp(cell.Coordinate).LinkedToFlag(serviceToken, out var flagSubscription);
        using var _ = flagSubscription;
        var token = unlockCts.Token;
        try
        {
            if (MapLockerCells.Find(_mapModel, cell.MapZoneId) is { } lockerCell
                && !await _mapZoneLockersService.TryWaitForLockerCompletionAsync(lockerCell.Coordinate, token)) return;
            // Stage-ups during the locker wait are not lost, since the current stage is read
            // before listening for messages.
            if (!await WaitForStageAsync(_levelProgressProvider, _messageReceiver, cell.RequiredStage, token)) return;
            if (!await _mapTileReservesConsumptionService.GetReserveAmountToBeConsumedProp(cell.Coordinate).WaitForAsync(left => left <= 0, token)) return;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested && !serviceToken.IsCancellationRequested)
        {
            // The flag was written from outside (a cheat): the unlock still goes on the stream.
        }
        catch (OperationCanceledException) when (serviceToken.IsCancellationRequested)
        {
            // Shutdown wins when both tokens are cancelled; returning here keeps Unlock from
            // pushing on the subject that Dispose disposes.
            return;
        }
        Unlock(cell);
    }

    private void Unlock(CellModel cell)
    {
        var model = UnlockedModel(cell.Coordinate);
        // Already true when the flag was set from outside, which leaves only the push.
        if (!model.IsUnlocked) model.WriteUnlock();
        _dynamicallyUnlockedTileCoordinatesReplaySubject.OnNext(cell.Coordinate);
    }

    /// <summary>True at once when the stage is reached, else at the first stage-up to it; false when the messages end.</summary>
    internal static Task<bool> WaitForStageAsync(LevelProgressProvider level, Engine.Reactive.IMessageReceiver messages, int requiredStage,
        CancellationToken ct) =>
        level.Stage >= requiredStage
            ? Task.FromResult(true)
            : messages.Receive<LevelStageUp>().WaitForAsync(up => up.Stage >= requiredStage, ct);
}
