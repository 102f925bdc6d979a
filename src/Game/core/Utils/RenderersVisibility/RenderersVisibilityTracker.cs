using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using R3;

namespace Brindlewick.Saltmere.Utils.RenderersVisibility;

/// <summary>Whether any of an object's tracked renderers is on screen, as a reactive flag the culling components follow.</summary>
public sealed class RenderersVisibilityTracker : Behaviour
{
    /// <summary>The renderers whose visibility counts.</summary>
    [SerializeField] private MeshRenderer[] _renderers = [];

    private readonly ReactiveProperty<bool> _isAnyRendererVisibleProp = new(false);
    private readonly Dictionary<MeshRenderer, bool> _visible = [];

    public MeshRenderer[] Renderers { get => _renderers; set => _renderers = value ?? []; }

    /// <summary>False with no renderers; otherwise true while any tracked renderer is visible.</summary>
    public ReadOnlyReactiveProperty<bool> IsAnyRendererVisibleProp => _isAnyRendererVisibleProp;

    protected override void Awake()
    {
        foreach (var renderer in _renderers)
        {
            if (renderer is null || _visible.ContainsKey(renderer)) continue;
            _visible[renderer] = renderer.IsVisible;
            renderer.VisibilityChanged += OnVisibilityChanged;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        foreach (var renderer in _visible.Keys) renderer.VisibilityChanged -= OnVisibilityChanged;
        _isAnyRendererVisibleProp.Dispose();
    }

    private void OnVisibilityChanged(MeshRenderer renderer, bool visible)
    {
        _visible[renderer] = visible;
        Refresh();
    }

    private void Refresh()
    {
        if (_visible.Count == 0) return;
        // A walk of the dictionary itself: Any over its values boxed an enumerator at every change of view.
        var any = false;
        foreach (var (_, visible) in _visible) any |= visible;
        _isAnyRendererVisibleProp.Value = any;
    }
}
