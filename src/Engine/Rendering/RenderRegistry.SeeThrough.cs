using System.Numerics;

namespace Brindlewick.Engine.Rendering;

public sealed partial class RenderRegistry
{
    private static readonly Comparison<SeeThroughEntry> FarthestFirst = static (a, b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Slot.CompareTo(b.Slot);

    private readonly List<SeeThroughEntry> _seeThroughEntries = new();
    private readonly List<MeshRenderer> _seeThrough = new();

    /// <summary>
    /// The see-through renderers (material alpha below 1) that <paramref name="camera"/> sees on their own (static
    /// batches aside), farthest first by the depth of their bounds' centre along the camera's view, so each blends
    /// over what lies behind it. Valid until the next call; walking it allocates nothing.
    /// </summary>
    public IReadOnlyList<MeshRenderer> SeeThroughBackToFront(Camera camera)
    {
        var entries = _seeThroughEntries;
        entries.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var r = 0; r < _renderers.Count; r++)
        {
            var renderer = _renderers[r];
            if (!renderer.IsVisibleTo(camera) || renderer.Material is not { Color.A: < 1f } || renderer.Mesh is null) continue;
            entries.Add(new SeeThroughEntry(renderer, Vector3.Dot(renderer.FrameBounds.Center - eye, forward), renderer.Slot));
        }

        entries.Sort(FarthestFirst);
        _seeThrough.Clear();
        for (var i = 0; i < entries.Count; i++) _seeThrough.Add(entries[i].Renderer);
        return _seeThrough;
    }

    private readonly record struct SeeThroughEntry(MeshRenderer Renderer, float Depth, int Slot);
}
