namespace Brindlewick.Engine.Rendering;

public sealed partial class RenderRegistry
{
    private readonly List<LineRenderer> _lines = new();

    /// <summary>The enabled line renderers of active objects, in the order they were enabled.</summary>
    public IReadOnlyList<LineRenderer> Lines => _lines;

    internal void Add(LineRenderer line) => _lines.Add(line);

    internal void Remove(LineRenderer line) => _lines.Remove(line);
}
