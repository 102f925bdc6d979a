using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Utils.RenderersVisibility;

/// <summary>Switches a canvas off while none of the tracked renderers is on screen.</summary>
public sealed class CanvasCulling : Behaviour
{
    /// <summary>The canvas switched on and off.</summary>
    [SerializeField] private Canvas? _canvas;
    /// <summary>Whose visibility the canvas follows.</summary>
    [SerializeField] private RenderersVisibilityTracker? _renderersVisibilityTracker;

    public Canvas? Canvas { get => _canvas; set => _canvas = value; }
    public RenderersVisibilityTracker? RenderersVisibilityTracker { get => _renderersVisibilityTracker; set => _renderersVisibilityTracker = value; }

    protected override void Start()
    {
        if (_canvas is null || _renderersVisibilityTracker is null) return;
        _renderersVisibilityTracker.IsAnyRendererVisibleProp
            .Subscribe(_canvas, static (visible, canvas) => canvas.Enabled = visible)
            .RegisterTo(DestroyCancellationToken);
    }
}
