using System.Numerics;
using Brindlewick.Saltmere.Droppables.Data;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>
/// Asks for a drop of a group at a world position, as a chopped plant does; the droppables manager hears it and the
/// group decides whether anything drops.
/// </summary>
public readonly record struct DroppableGroupDropRequested(DroppablesGroupId DroppablesGroupId, Vector3 DropPosition);
