using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// The customer consumes what it bought, then leaves the head of the queue so the others move up. At a map
/// area's shop it keeps the product as its ticket for the area's attractions; elsewhere it is done with shopping.
/// </summary>
public sealed class CustomerConsumeProductTask : CustomerTaskBase
{
    /// <summary>The shop visited (read).</summary>
    public SharedShop? Shop { get; set; }

    /// <summary>Set at a map area's shop (written).</summary>
    public SharedBool? HasMapAreaTicket { get; set; }

    /// <summary>The map area shop's product (written).</summary>
    public SharedProductId? MapAreaTicket { get; set; }

    private BehaviourStatus _status = BehaviourStatus.Inactive;
    private ProductId? _productId;
    // Made once: the task starts again at every visit.
    private Action? _consumeFinished;

    protected override void OnAfterStart()
    {
        _status = BehaviourStatus.Running;
        _productId = Shop?.Value?.ProductId;
        var animations = Customer.Animations;
        animations.OnConsumeFinished += _consumeFinished ??= ConsumeFinished;
        try
        {
            animations.SetConsume(_productId!);
        }
        catch (InvalidOperationException e)
        {
            // A product without a consume animation must not hold the head of the queue for the rest of the
            // session: the customer finishes at once and the queue moves on.
            Log.Error($"{Owner.Name}: {e.Message}; consumed at once");
            ConsumeFinished();
        }
    }

    public override BehaviourStatus OnUpdate() => _status;

    protected override void OnBeforeEnd() => Customer.Animations.OnConsumeFinished -= _consumeFinished;

    private void ConsumeFinished()
    {
        if (_status != BehaviourStatus.Running) return;
        _status = BehaviourStatus.Success;
        if (Shop?.Value is not { } shop) return;
        shop.Queue.DequeuePlace();
        if (shop.GetComponent<MapAreaShopState>() is not null)
        {
            if (HasMapAreaTicket is not null) HasMapAreaTicket.Value = true;
            if (MapAreaTicket is not null) MapAreaTicket.Value = shop.ProductId;
            Customer.GetComponent<CustomerNavAgent>()?.SetMapAreaAgent();
            return;
        }
        Customer.Messages.Publish(new CustomerUsedMessage(Customer));
    }
}
