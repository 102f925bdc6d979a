using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Whether the zone locker at a cell has every condition at its goal, for a locker target met before it runs.</summary>
public interface IMapZoneLockersService
{
    bool IsLockerCompleted(Vector2Int cell);
}
