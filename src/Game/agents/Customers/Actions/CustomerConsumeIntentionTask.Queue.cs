/*
 * Handles the queue's dequeue event for the consume task: the customer walks to its claimed place
 * again, or takes a free one, or fails.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

// Moving up when the head of the queue leaves.
public sealed partial class CustomerConsumeIntentionTask
{
    private void OnDequeuePlace(ShopPlace removed)
    {
        if (Shop?.Value is not { } shop) return;
        if (_targetPlace is { } place && place.Customer == Customer)
        {
            // Until the customer arrives again, OnUpdate must not treat it as standing at the head
            // and ask for production.
            place.IsReached = false;
            CustomerAgent.WalkTo(_agent, Customer, place.Position);
        }
        else if (shop.Queue.GetOrEnqueueEmptyPlace() is { } free)
        {
            _targetPlace = free;
            CustomerAgent.WalkTo(_agent, Customer, free.Position);
        }
        else
        {
            CustomerAgent.Stop(_agent, Customer);
            // This runs outside OnUpdate, so the failure is stored for the next update to return.
            _status = BehaviourStatus.Failure;
            OnQueuePlaceNotFound?.Invoke();
            return;
        }
        OnWalkInsideQueue?.Invoke();
    }
}
