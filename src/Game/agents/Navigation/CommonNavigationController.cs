using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Navigation;

namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>
/// The controller of the common mesh: it leaves out the tiles of map areas, except the area's shop tile, so
/// customers on the common agent type reach a map area's shop but walk none of its other tiles.
/// </summary>
public sealed class CommonNavigationController : NavigationController
{
    public override void AddTile(NavigationTile tile)
    {
        var areaTile = tile.GetComponentInParent<MapAreaTile>();
        if (tile.MapAreaShop is not null || areaTile is null || areaTile.MapAreaId is null) base.AddTile(tile);
    }
}
