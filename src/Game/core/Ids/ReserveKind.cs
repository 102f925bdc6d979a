using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a reserve kind: the soft currency, each raw material and product stock, happiness and experience.</summary>
public sealed class ReserveKind : ScriptableId
{
    public ReserveKind() { }

    public ReserveKind(string name, string stringValue) : base(name, stringValue) { }
}
