namespace Brindlewick.Saltmere.Map.Navigation;

/// <summary>Marks a tile whose ground the navigation meshes are built from.</summary>
public interface INavigationTile;
