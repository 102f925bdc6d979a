/*
 * Runs one shop visit as a state machine driven by OnUpdate: find a shop, walk to a place, claim
 * it on arrival, then wait there for production. Two callbacks act between updates, the queue's
 * dequeue event and the end of production, and they report an end through _status. OnAfterStart
 * must run first, since it fetches the agent and clears the last visit, and OnBeforeEnd detaches
 * from the queue.
 */
using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Navigation;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// The customer's turn in the shop's queue: takes a free place (claimed only on arrival), moves up as the head
/// leaves, asks the shop to produce while at the head, and succeeds when that production ends. Fails when no shop
/// sells the product or the queue is full (the customer is then done with shopping).
/// </summary>
public sealed partial class CustomerConsumeIntentionTask : CustomerTaskBase
{
    private NavMeshAgent _agent = null!;
    private BehaviourStatus _status = BehaviourStatus.Inactive;
    private ShopPlace? _targetPlace;
    /// <summary>
    /// Kept apart from Shop, whose shared value can be changed elsewhere, so that the handler is
    /// removed from the very queue it was added to.
    /// </summary>
    private ShopPlaceQueue? _subscribedQueue;
    // Made once: the task listens to a queue again at every shop visit.
    private Action<ShopPlace>? _onDequeuePlace;

    public event Action? OnShopNotFound;
    public event Action? OnQueuePlaceNotFound;
    public event Action? OnWalkToQueue;
    public event Action? OnStayInsideQueue;
    public event Action? OnWalkInsideQueue;
    public event Action? OnWaitForProduction;
    public event Action? OnProduced;

    /// <summary>The shop visited (written).</summary>
    public SharedShop? Shop { get; set; }

    public ShopPlace? TargetPlace => _targetPlace;

    protected override void OnAfterStart()
    {
        if (Shop is not null) Shop.Value = null;
        _targetPlace = null;
        _agent = CustomerAgent.Of(this);
        _agent.IsStopped = true;
        _status = BehaviourStatus.Running;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (_status is BehaviourStatus.Failure or BehaviourStatus.Success) return _status;
        if (Shop?.Value is not { } shop)
        {
            // Runs only while no shop is set, so the queue is subscribed to once per visit.
            if (Customer.ConsumeProductId is not { } product || Customer.BuildingShopService.GetBuildingShopByProduction(product) is not { } found)
            {
                CustomerAgent.Stop(_agent, Customer);
                OnShopNotFound?.Invoke();
                return BehaviourStatus.Failure;
            }
            Shop ??= new SharedShop();
            Shop.Value = shop = found;
            _subscribedQueue = shop.Queue;
            _subscribedQueue.OnDequeuePlace += _onDequeuePlace ??= OnDequeuePlace;
        }

        if (_targetPlace is { } place && place.Customer == Customer && place.IsReached)
        {
            // Asked on every update at the head, but the event is raised only when the shop
            // accepts the production.
            if (place == shop.Queue.GetFirst() && shop.ShopReservesProducer.TryRunProduction(this, static task => task.Produced()))
                OnWaitForProduction?.Invoke();
            TurnTowards(place.Direction);
            return BehaviourStatus.Running;
        }
        // Arrival counts only for a walking agent and a place nobody else has claimed meanwhile.
        if (!_agent.IsStopped && _agent.IsDestinationReached(0f) && _targetPlace is { } arrived && (arrived.IsEmpty() || arrived.Customer == Customer))
        {
            CustomerAgent.Stop(_agent, Customer);
            arrived.Customer = Customer;
            arrived.IsReached = true;
            OnStayInsideQueue?.Invoke();
            return BehaviourStatus.Running;
        }
        // Two customers may walk to the same empty place; the first to arrive claims it, and the
        // other falls through here to look for another.
        if (_targetPlace is { } target && (target.IsEmpty() || target.Customer == Customer)) return BehaviourStatus.Running;

        if (shop.Queue.GetOrEnqueueEmptyPlace() is { } free)
        {
            _targetPlace = free;
            CustomerAgent.WalkTo(_agent, Customer, free.Position);
            OnWalkToQueue?.Invoke();
            return BehaviourStatus.Running;
        }
        CustomerAgent.Stop(_agent, Customer);
        Customer.Messages.Publish(new CustomerUsedMessage(Customer));
        OnQueuePlaceNotFound?.Invoke();
        return BehaviourStatus.Failure;
    }

    protected override void OnBeforeEnd()
    {
        _agent.UpdateRotation = true;
        if (_subscribedQueue is not null) _subscribedQueue.OnDequeuePlace -= _onDequeuePlace;
        _subscribedQueue = null;
    }

    private void Produced()
    {
        _status = BehaviourStatus.Success;
        OnProduced?.Invoke();
    }

    private void TurnTowards(Vector3 direction)
    {
        _agent.UpdateRotation = false;
        // A direction shorter than about 0.001 cannot be normalised reliably, so the customer
        // keeps its rotation.
        if (direction.LengthSquared() < 1e-6f) return;
        var look = Engine.Mathematics.QuaternionEx.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        // The share of the remaining turn made this frame: a delta of 0.02 and a speed of 10 give
        // 0.2. The cap at 1 stops a long frame from turning past the target.
        var t = MathF.Min(1f, Tree.Context.Time.DeltaTime * _agent.AngularSpeed);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, t);
    }
}
