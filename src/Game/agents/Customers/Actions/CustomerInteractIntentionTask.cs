using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Navigation;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// Picks an attraction with a free place near the customer that takes its ticket (or, without a ticket, a
/// ticketless one), takes the place nearest to it and walks there; fails when there is none.
/// </summary>
public sealed class CustomerInteractIntentionTask : CustomerTaskBase
{
    /// <summary>The ticket the customer bought at a map-area shop, or none (read).</summary>
    public SharedProductId? MapAreaTicket { get; set; }

    /// <summary>The chosen attraction (written).</summary>
    public SharedCustomerInteractable? Interactable { get; set; }

    /// <summary>The chosen place (written).</summary>
    public SharedTransform? InteractablePlace { get; set; }

    private NavMeshAgent _agent = null!;
    private readonly List<CustomerInteractable> _candidates = [];

    protected override void OnAfterStart()
    {
        if (Interactable is not null) Interactable.Value = null;
        if (InteractablePlace is not null) InteractablePlace.Value = null;
        _agent = CustomerAgent.Of(this);
        _agent.IsStopped = true;
    }

    public override BehaviourStatus OnUpdate()
    {
        _agent.UpdateRotation = true;
        if (Interactable?.Value is null) Choose();
        if (Interactable?.Value is not { } interactable || InteractablePlace?.Value is not { } place)
        {
            _agent.IsStopped = true;
            Customer.Animations.SetIdle();
            return BehaviourStatus.Failure;
        }
        if (_agent.IsStopped)
        {
            _agent.IsStopped = false;
            Customer.Animations.SetWalking();
            _agent.SetDestination(place.Position);
            return BehaviourStatus.Running;
        }
        if (Vector3.Distance(Transform.Position, place.Position) < interactable.RotateOnDistance)
        {
            _agent.UpdateRotation = false;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, place.Rotation, MathF.Min(1f, Tree.Context.Time.DeltaTime * _agent.AngularSpeed));
        }
        if (!_agent.IsDestinationReached(0f)) return BehaviourStatus.Running;
        Transform.Rotation = place.Rotation;
        _agent.IsStopped = true;
        Customer.Animations.SetIdle();
        _agent.UpdateRotation = true;
        return BehaviourStatus.Success;
    }

    private void Choose()
    {
        var radius = Customer.Data?.InteractIntentionRadius ?? 0f;
        var ticket = MapAreaTicket?.Value;
        // Into a kept list: a customer looks for an attraction at every visit.
        var candidates = _candidates;
        Customer.CustomerInteractableService.FindFreeInteractablesInRadius(Transform.Position, radius, candidates);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var takes = candidates[i].MapAreaTicket;
            if (ticket is null ? takes is not null : !IdMatch.ById(takes, ticket)) candidates.RemoveAt(i);
        }
        if (candidates.Count == 0) return;
        var chosen = candidates[CustomerRandom.Index(Tree.Context, candidates.Count)];
        candidates.Clear();
        if (Interactable is not null) Interactable.Value = chosen;
        if (InteractablePlace is not null) InteractablePlace.Value = chosen.OccupyClosestPlace(Transform.Position);
    }
}
