using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using static Brindlewick.Saltmere.Ai.Customers.CustomerAnimatorParameters;

namespace Brindlewick.Saltmere.Ai.Customers;

// The three phases of an attraction visit: in, a timed idle with the attraction's item, out.
public sealed partial class CustomerAnimations
{
    private AnimatorOverrideController? _controller;
    private CustomerInteractAnimation? _interactAnimation;
    private GameObject? _interactItem;
    private float _interactIdleDuration;
    // When the stay ends, on the scaled clock; looked at in Update instead of a timer made at every visit.
    private double _interactIdleDue = double.PositiveInfinity;

    /// <summary>The in animation has ended; the idle begins.</summary>
    public event Action? OnInteractionInFinished;

    /// <summary>The idle has passed; the out animation begins.</summary>
    public event Action? OnInteractionIdleFinished;

    /// <summary>The out animation has ended.</summary>
    public event Action? OnInteractionFinished;

    public GameObject? InteractItem => _interactItem;

    /// <summary>Starts a visit with the attraction's clips; nothing while stepping in or out already.</summary>
    public void SetInteract(CustomerInteractAnimation animation, float idleDuration)
    {
        if (_state == InteractIn || _state == InteractOut) return;
        ChangeState(InteractIn);
        _interactAnimation = animation;
        _interactItem = null;
        _interactIdleDuration = idleDuration;
        if (_controller is not null)
        {
            _controller[InteractInName] = animation.In;
            _controller[InteractIdleName] = animation.Idle;
            _controller[InteractOutName] = animation.Out;
        }
        _animator?.SetTrigger(InteractIn);
    }

    /// <summary>Called when the animator leaves the in state: the idle with its item, for the visit's duration.</summary>
    public void InteractInExit()
    {
        OnInteractionInFinished?.Invoke();
        ChangeState(InteractIdle);
        if (_interactAnimation?.Item is { } item && _interactItemRoot is not null)
            _interactItem = HeldItems.Take(item, _interactItemRoot);
        _interactIdleDue = Context.Time.TimeAsDouble + TimeSpan.FromSeconds(_interactIdleDuration).TotalSeconds;
    }

    private void UpdateInteractIdle()
    {
        if (Context.Time.TimeAsDouble < _interactIdleDue) return;
        _interactIdleDue = double.PositiveInfinity;
        FinishInteractIdle();
    }

    private void PutAwayInteractItem()
    {
        if (_interactItem is { } item) HeldItems.PutAway(item);
        _interactItem = null;
    }

    /// <summary>Called when the animator leaves the out state.</summary>
    public void InteractOutExit() => OnInteractionFinished?.Invoke();

    private void FinishInteractIdle()
    {
        ChangeState(InteractOut);
        _animator?.SetTrigger(InteractOut);
        PutAwayInteractItem();
        OnInteractionIdleFinished?.Invoke();
    }
}
