namespace Brindlewick.Saltmere.Map.Navigation;

/// <summary>A tile became walkable: every navigation controller adds it and rebuilds its meshes.</summary>
public sealed class NavigationTileRegisterRequest
{
    public NavigationTileRegisterRequest(NavigationTile tile) => Tile = tile;

    public NavigationTile Tile { get; }
}
