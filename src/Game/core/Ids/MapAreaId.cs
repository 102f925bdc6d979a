using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a map area.</summary>
public sealed class MapAreaId : ScriptableId
{
    public MapAreaId() { }

    public MapAreaId(string name, string stringValue) : base(name, stringValue) { }
}
