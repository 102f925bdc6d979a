using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a shop product.</summary>
public sealed class ProductId : ScriptableId
{
    public ProductId() { }

    public ProductId(string name, string stringValue) : base(name, stringValue) { }
}
