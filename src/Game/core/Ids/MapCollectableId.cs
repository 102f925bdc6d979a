using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Collectables.Map.Data;

/// <summary>Id of a one-time map collectable; keys the collectable records.</summary>
public sealed class MapCollectableId : ScriptableId
{
    public MapCollectableId() { }

    public MapCollectableId(string name, string stringValue) : base(name, stringValue) { }
}
