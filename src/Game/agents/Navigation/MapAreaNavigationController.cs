namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>The controller of the map-area mesh: it takes every tile, map areas included.</summary>
public sealed class MapAreaNavigationController : NavigationController;
