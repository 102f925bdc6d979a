using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The attraction's own animator: idle, and at work a short while after a customer settles in.</summary>
public sealed class CustomerInteractableAnimations : Behaviour
{
    public const string IdleTriggerName = "Idle";
    public const string WorkTriggerName = "Work";
    private static readonly int IdleTrigger = Animator.StringToHash(IdleTriggerName);
    private static readonly int WorkTrigger = Animator.StringToHash(WorkTriggerName);

    /// <summary>The attraction's animator.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>Clip that replaces the controller's prefix + "_Idle".</summary>
    [SerializeField] private AnimationClip? _idle;
    /// <summary>Clip that replaces the controller's prefix + "_Work".</summary>
    [SerializeField] private AnimationClip? _work;
    /// <summary>Seconds from a customer's settling in to the work starting.</summary>
    [SerializeField] private float _workDelay = 1f;
    /// <summary>Prefix of the placeholder clip names in the controller.</summary>
    [SerializeField] private string _animationPrefix = "CustomerInteractable";

    private int? _state;
    // When the pending work starts, on the scaled clock; looked at in Update instead of a timer made at every visit.
    private double _workDue = double.PositiveInfinity;

    public void Configure(Animator animator, AnimationClip? idle, AnimationClip? work, float workDelay)
    {
        _animator = animator;
        _idle = idle;
        _work = work;
        _workDelay = workDelay;
    }

    /// <summary>True after "Work" fired last.</summary>
    public bool IsWorking => _state == WorkTrigger;

    protected override void Awake()
    {
        if (_animator?.Controller is { } controller)
        {
            var overrides = new AnimatorOverrideController(controller);
            overrides[_animationPrefix + "_Idle"] = _idle;
            overrides[_animationPrefix + "_Work"] = _work;
            _animator.Controller = overrides;
        }
        SetIdle();
    }

    public void SetIdle()
    {
        if (_state == IdleTrigger) return;
        _state = IdleTrigger;
        _animator?.SetTrigger(IdleTrigger);
    }

    /// <summary>Starts the work after the work delay; a pending start is replaced, and nothing while working.</summary>
    public void SetInteract()
    {
        if (_state == WorkTrigger) return;
        _workDue = Context.Time.TimeAsDouble + TimeSpan.FromSeconds(_workDelay).TotalSeconds;
    }

    protected override void Update()
    {
        if (Context.Time.TimeAsDouble < _workDue) return;
        _workDue = double.PositiveInfinity;
        _animator?.SetTrigger(WorkTrigger);
        _state = WorkTrigger;
    }
}
