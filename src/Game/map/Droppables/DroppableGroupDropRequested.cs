using System.Numerics;
using Brindlewick.Saltmere.Droppables.Data;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>Asks for a drop of a group at a world position; the group decides whether anything drops.</summary>
public readonly record struct DroppableGroupDropRequested(DroppablesGroupId DroppablesGroupId, Vector3 DropPosition);
