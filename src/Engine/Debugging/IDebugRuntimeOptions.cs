namespace Brindlewick.Engine.Debugging;

/// <summary>
/// A registered object whose options are known only at run time (one per kind of some content, say). The panel
/// shows them after the object's own properties of their category and builds its categories again whenever
/// <see cref="RuntimeOptionsChanged"/> is raised.
/// </summary>
public interface IDebugRuntimeOptions
{
    event Action? RuntimeOptionsChanged;

    /// <summary>The options with the category each belongs to, in the order they are shown.</summary>
    IEnumerable<(string Category, DebugOption Option)> GetRuntimeOptions();
}
