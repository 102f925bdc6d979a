/*
 * Distinguishes customer kinds from their spawners by type alone, adding no members to
 * ScriptableId.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a customer kind.</summary>
public sealed class CustomerId : ScriptableId
{
    public CustomerId() { }

    public CustomerId(string name, string stringValue) : base(name, stringValue) { }
}
