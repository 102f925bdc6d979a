/*
 * Keeps skin ids from being passed as vehicle ids, though both wrap the same base.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a player skin.</summary>
public sealed class PlayerCharacterSkinId : ScriptableId
{
    public PlayerCharacterSkinId() { }

    public PlayerCharacterSkinId(string name, string stringValue) : base(name, stringValue) { }
}
