namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>The map's walk colliders as a vehicle needs them: the normal set, or the expanded one it may go further out on.</summary>
public interface IMapWalkCollidersService
{
    void SetExpanded(bool expanded);
}
