/*
 * Runs one visit by turning the customer's animation events into effects on the attraction.
 * Starting the task draws the stay, hands it with the clips to CustomerAnimations and subscribes
 * to three events, which then arrive in the order in, idle, out. The handlers change the
 * attraction and publish messages, while OnUpdate only reports the status they leave behind. The
 * place must already have been taken, since this task just gives it back.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// The visit at the chosen attraction: in, a random stay, out; the place is freed only when the out animation
/// ends. Tells the effects of each phase.
/// </summary>
public sealed class CustomerInteractTask : CustomerTaskBase
{
    /// <summary>The attraction (read).</summary>
    public SharedCustomerInteractable? Interactable { get; set; }

    /// <summary>The place taken there (read).</summary>
    public SharedTransform? InteractablePlace { get; set; }

    /// <summary>
    /// Running from the start until OnFinished sets Success, so the tree sees the end on its next
    /// update.
    /// </summary>
    private BehaviourStatus _status = BehaviourStatus.Inactive;
    private CustomerInteractable _interactable = null!;
    private CustomerInteractableAnimations? _interactableAnimations;
    private CustomerInteractablePlaceholders? _interactablePlaceholders;
    // Made once: the task starts again at every visit.
    private Action? _onInFinished;
    private Action? _onIdleFinished;
    private Action? _onFinished;

    protected override void OnAfterStart()
    {
        // Read once and kept, so the handlers use the same attraction even if the shared value
        // changes during the visit.
        _interactable = Interactable?.Value ?? throw new InvalidOperationException($"Customer '{Owner.Name}' interacts without an attraction.");
        _interactableAnimations = _interactable.GetComponent<CustomerInteractableAnimations>();
        _interactablePlaceholders = _interactable.GetComponent<CustomerInteractablePlaceholders>();
        var duration = CustomerRandom.Range(Tree.Context, _interactable.IdleDurationMin, _interactable.IdleDurationMax);
        var animations = Customer.Animations;
        animations.SetInteract(_interactable.InteractAnimation, duration);
        _status = BehaviourStatus.Running;
        animations.OnInteractionInFinished += _onInFinished ??= OnInFinished;
        animations.OnInteractionIdleFinished += _onIdleFinished ??= OnIdleFinished;
        animations.OnInteractionFinished += _onFinished ??= OnFinished;
        Customer.Messages.Publish(new CustomerInteractInStartMessage(Customer, _interactable));
    }

    public override BehaviourStatus OnUpdate() => _status;

    protected override void OnBeforeEnd()
    {
        // Unsubscribing here keeps a later visit from calling each handler twice, as every start
        // subscribes again.
        var animations = Customer.Animations;
        animations.OnInteractionInFinished -= _onInFinished;
        animations.OnInteractionIdleFinished -= _onIdleFinished;
        animations.OnInteractionFinished -= _onFinished;
    }

    private void OnInFinished()
    {
        // Both components are optional; without them the visit still runs and publishes its
        // messages.
        _interactableAnimations?.SetInteract();
        _interactablePlaceholders?.AddCustomer(Customer);
        Customer.Messages.Publish(new CustomerInteractIdleStartMessage(Customer, _interactable));
    }

    private void OnIdleFinished() => Customer.Messages.Publish(new CustomerInteractIdleFinishMessage(Customer, _interactable));

    private void OnFinished()
    {
        _interactable.FreePlace(InteractablePlace?.Value);
        _interactableAnimations?.SetIdle();
        _interactablePlaceholders?.RemoveCustomer(Customer);
        _status = BehaviourStatus.Success;
    }
}
