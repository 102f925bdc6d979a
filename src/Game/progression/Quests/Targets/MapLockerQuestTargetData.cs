using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: the zone locker on a tile completing.</summary>
public sealed class MapLockerQuestTargetData : CoordinatesQuestTargetData
{
    public static MapLockerQuestTargetData Create(Vector2Int coordinates) => new() { Coordinates = coordinates };
}
