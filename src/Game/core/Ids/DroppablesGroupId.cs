using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>Id of a group of droppables.</summary>
public sealed class DroppablesGroupId : ScriptableId
{
    public DroppablesGroupId() { }

    public DroppablesGroupId(string name, string stringValue) : base(name, stringValue) { }
}
