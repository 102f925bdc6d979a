using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Navigation;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// Walks towards the first shop selling the wanted product, to the head of its queue, and succeeds once within
/// the shop's sight distance; succeeds at once when no shop sells it.
/// </summary>
public sealed class CustomerMoveToShopTask : CustomerTaskBase
{
    private readonly SharedShop _shop = new();
    private NavMeshAgent _agent = null!;

    protected override void OnAfterStart()
    {
        _shop.Value = null;
        _agent = CustomerAgent.Of(this);
        _agent.IsStopped = true;
        Customer.Animations.SetIdle();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (_shop.Value is not { } shop)
        {
            if (Customer.ConsumeProductId is not { } product || Customer.BuildingShopService.GetBuildingShopByProduction(product) is not { } found)
                return BehaviourStatus.Success;
            _shop.Value = found;
            CustomerAgent.WalkTo(_agent, Customer, found.Queue.GetFirstPosition());
            return BehaviourStatus.Running;
        }
        if (_agent.IsStopped) return BehaviourStatus.Running;
        return _agent.IsDestinationReached(shop.CustomerSightDistance) ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
