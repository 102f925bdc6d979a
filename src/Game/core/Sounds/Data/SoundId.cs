/*
 * Gives sounds their own id type, leaving name and value to ScriptableId.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Sounds.Data;

/// <summary>Id of a sound.</summary>
public sealed class SoundId : ScriptableId
{
    public SoundId() { }

    public SoundId(string name, string stringValue) : base(name, stringValue) { }
}
