namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>Marks a tile whose ground the navigation meshes are built from.</summary>
public interface INavigationTile;
