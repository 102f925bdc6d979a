using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Utils.RenderersVisibility;

/// <summary>
/// Switches an animator off while none of the tracked renderers is on screen, and replays the bool parameters set
/// meanwhile when it comes back into view, so an animation asked for off screen still shows.
/// </summary>
public sealed class AnimatorCulling : Behaviour
{
    /// <summary>The animator switched on and off.</summary>
    [SerializeField, RequiredReference] private Animator? _animator;
    /// <summary>Whose visibility the animator follows.</summary>
    [SerializeField] private RenderersVisibilityTracker? _renderersVisibilityTracker;

    private readonly Dictionary<int, bool> _boolStates = [];
    private readonly List<int> _recordOrder = [];

    public Animator? Animator { get => _animator; set => _animator = value; }
    public RenderersVisibilityTracker? RenderersVisibilityTracker { get => _renderersVisibilityTracker; set => _renderersVisibilityTracker = value; }

    /// <summary>Records the value; an enabled animator gets it at once, a disabled one when it is switched back on.</summary>
    public void SetBool(int parameterId, bool value)
    {
        if (!_boolStates.ContainsKey(parameterId)) _recordOrder.Add(parameterId);
        _boolStates[parameterId] = value;
        if (_animator is { Enabled: true }) _animator.SetBool(parameterId, value);
    }

    protected override void Start()
    {
        if (_animator is null || _renderersVisibilityTracker is null) return;
        _renderersVisibilityTracker.IsAnyRendererVisibleProp.Subscribe(Apply).RegisterTo(DestroyCancellationToken);
    }

    private void Apply(bool visible)
    {
        _animator!.Enabled = visible;
        if (!visible) return;
        foreach (var id in _recordOrder) _animator.SetBool(id, _boolStates[id]);
    }
}
