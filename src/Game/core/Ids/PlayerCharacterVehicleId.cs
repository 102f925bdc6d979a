/*
 * Forwards name and string value, in that order, to ScriptableId under a type skins cannot
 * satisfy.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a player vehicle.</summary>
public sealed class PlayerCharacterVehicleId : ScriptableId
{
    public PlayerCharacterVehicleId() { }

    public PlayerCharacterVehicleId(string name, string stringValue) : base(name, stringValue) { }
}
