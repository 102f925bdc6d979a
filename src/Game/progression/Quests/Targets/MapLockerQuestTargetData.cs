using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: the zone locker on a tile completing.</summary>
public sealed class MapLockerQuestTargetData : CoordinatesQuestTargetData
{
    public static MapLockerQuestTargetData Create(Vector2Int coordinates) => new() { Coordinates = coordinates };

    /// <summary>Met once every condition of the locker on the tile is met.</summary>
    public override bool CheckInstantComplete(Scope container) => container.Resolve<IMapZoneLockersService>().IsLockerCompleted(Coordinates);
}
