using Brindlewick.Engine.Mathematics;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Whether each cell of the map is unlocked, and the stream of cells unlocked (first those saved, then those unlocked in play).</summary>
public interface IMapTileUnlockService
{
    /// <summary>The cell's saved unlocked flag; fails for a coordinate that is no cell.</summary>
    ReadOnlyReactiveProperty<bool> GetTileUnlockedProp(Vector2Int tileCoordinate);

    /// <summary>Replays every coordinate pushed so far to each new subscriber, then follows.</summary>
    Observable<Vector2Int> CreateDynamicallyUnlockedTileCoordinatesObservable();

    /// <summary>Every cell of the zone is unlocked; true for a zone without cells.</summary>
    bool IsZoneTilesUnlocked(int zoneId);
}
