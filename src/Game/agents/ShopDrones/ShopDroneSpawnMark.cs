using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>Placed in a shop tile's template: its world position and rotation are the shop drone's place and home.</summary>
public sealed class ShopDroneSpawnMark : Component;
