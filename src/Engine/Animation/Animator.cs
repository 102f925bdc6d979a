using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Animation;

/// <summary>
/// Plays a controller on its object: named parameters, layers of state machines, clip events sent by name to the
/// object's components, procedural poses and state behaviours. Advanced once per frame by the engine's animation
/// step (after the tweens, before the late updates) with game time, so it behaves the same headless and in the window.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [SerializeField] private RuntimeAnimatorController? _controller;

    private AnimatorController? _built;
    private bool _needsRebind = true;
    private AnimationSystem? _system;
    private MeshRenderer[]? _renderers;

    /// <summary>The controller played; an override of the same controller keeps the current states and parameters.</summary>
    public RuntimeAnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            if (value?.Controller != _built) _needsRebind = true;
        }
    }

    [field: SerializeField] public float Speed { get; set; } = 1f;

    [field: SerializeField] public AnimatorCullingMode CullingMode { get; set; } = AnimatorCullingMode.AlwaysAnimate;

    [field: SerializeField] public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When false (the default), disabling the animator resets its states and parameters to the controller's defaults.</summary>
    [field: SerializeField] public bool KeepStateOnDisable { get; set; }

    /// <summary>Says whether the animated renderers are visible; by default any mesh renderer on this object or below it (none at all counts as visible).</summary>
    public IRendererVisibility? Visibility { get; set; }

    public bool IsVisible => Visibility?.IsVisible ?? AnyRendererVisible();

    /// <summary>Looks the renderers up again (after renderers were added to or removed from the hierarchy).</summary>
    public void RefreshRenderers() => _renderers = null;

    /// <summary>Advances the animator now by <paramref name="deltaTime"/> seconds (0 applies the current states and pose without moving time).</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureBuilt()) return;
        Step(deltaTime);
    }

    protected override void OnEnable()
    {
        _system = Context.Animation;
        _system.Register(this);
    }

    protected override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
        if (!KeepStateOnDisable) _needsRebind = true;
    }

    /// <summary>One frame of the engine's animation step.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!IsActiveAndEnabled || !EnsureBuilt()) return;
        var visible = IsVisible;
        if (CullingMode == AnimatorCullingMode.CullCompletely && !visible) return;
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta, applyPose: visible || CullingMode == AnimatorCullingMode.AlwaysAnimate);
    }

    private bool AnyRendererVisible()
    {
        _renderers ??= GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (_renderers.Length == 0) return true;
        for (var i = 0; i < _renderers.Length; i++)
            if (_renderers[i].IsVisible && !_renderers[i].IsDestroyed) return true;
        return false;
    }

    private bool EnsureBuilt()
    {
        if (_controller is null) return false;
        if (_needsRebind || _built != _controller.Controller) Rebind();
        return _built is not null;
    }
}
