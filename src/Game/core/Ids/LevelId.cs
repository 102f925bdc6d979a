/*
 * Adds only a distinct type to ScriptableId, which receives both constructor strings unchanged.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>Id of a level.</summary>
public sealed class LevelId : ScriptableId
{
    public LevelId() { }

    public LevelId(string name, string stringValue) : base(name, stringValue) { }
}
