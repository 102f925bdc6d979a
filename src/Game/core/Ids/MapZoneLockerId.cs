using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a map zone locker.</summary>
public sealed class MapZoneLockerId : ScriptableId
{
    public MapZoneLockerId() { }

    public MapZoneLockerId(string name, string stringValue) : base(name, stringValue) { }
}
