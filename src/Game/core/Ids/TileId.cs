using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a tile kind; building records store it as text.</summary>
public sealed class TileId : ScriptableId
{
    public TileId() { }

    public TileId(string name, string stringValue) : base(name, stringValue) { }
}
