/*
 * Separates a droppable's id from DroppablesGroupId, so mixing the two fails at compile time.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>Id of a droppable pickup.</summary>
public sealed class DroppableId : ScriptableId
{
    public DroppableId() { }

    public DroppableId(string name, string stringValue) : base(name, stringValue) { }
}
