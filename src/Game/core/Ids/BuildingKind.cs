/*
 * Gives building kinds their own compile-time type, so no other id class fits.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a building kind.</summary>
public sealed class BuildingKind : ScriptableId
{
    public BuildingKind() { }

    public BuildingKind(string name, string stringValue) : base(name, stringValue) { }
}
