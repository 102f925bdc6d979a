using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Splines;

namespace Brindlewick.Saltmere.Interactables.Fishes;

/// <summary>Fish that no camera sees stand still: the path follower and its path run only while the fish's renderer is visible.</summary>
public sealed class FishCulling : Component
{
    /// <summary>The fish's renderer.</summary>
    [SerializeField] private MeshRenderer? _renderer;
    /// <summary>The fish's path follower.</summary>
    [SerializeField] private SplineFollower? _controller;

    public void Configure(MeshRenderer renderer, SplineFollower controller)
    {
        _renderer = renderer;
        _controller = controller;
    }

    protected override void Update()
    {
        if (_renderer is null || _controller is null) return;
        var visible = _renderer.IsVisible;
        _controller.Enabled = visible;
        if (_controller.Path is { } path) path.Enabled = visible;
    }
}
