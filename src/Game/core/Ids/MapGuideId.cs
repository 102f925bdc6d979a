using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a map guide.</summary>
public sealed class MapGuideId : ScriptableId
{
    public MapGuideId() { }

    public MapGuideId(string name, string stringValue) : base(name, stringValue) { }
}
