using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Placed in a shop tile's template: its world position and rotation are the shop drone's place and home, which the
/// shop drones read.
/// </summary>
public sealed class ShopDroneSpawnMark : Component;
