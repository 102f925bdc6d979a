using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Splines;

namespace Brindlewick.Saltmere.Interactables.Fishes;

/// <summary>
/// Fish that no camera sees stand still: the path follower runs only while the fish's renderer is visible. It is
/// paused and played rather than switched off and on, which in the window kept the scene from being drawn.
/// </summary>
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
        if (visible && !_controller.IsPlaying) _controller.Play();
        else if (!visible && _controller.IsPlaying) _controller.Pause();
    }
}
