using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Small operations over the unlock service.</summary>
public static class MapTileUnlockServiceExtension
{
    public static bool IsTileUnlocked(this IMapTileUnlockService service, Vector2Int coordinate) =>
        service.GetTileUnlockedProp(coordinate).CurrentValue;

    /// <summary>True once the cell's flag is true (at once when it already is); false when the flag ends first.</summary>
    public static Task<bool> TryWaitForTileUnlock(this IMapTileUnlockService service, Vector2Int coordinate, CancellationToken ct) =>
        service.GetTileUnlockedProp(coordinate).WaitForAsync(unlocked => unlocked, ct);

    /// <summary>A running count of the stream of unlocked cells, owned by the caller; right after creation it is the number replayed.</summary>
    public static ReadOnlyReactiveProperty<int> CreateDynamicallyUnlockedTileCountProp(this IMapTileUnlockService service) =>
        service.CreateDynamicallyUnlockedTileCoordinatesObservable().Scan(0, (count, _) => count + 1).ToReadOnlyReactiveProperty(0);
}
