using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>Removes the customer from the map (back to its pool, if it has one); its object going off reports the despawn.</summary>
public sealed class CustomerDespawnTask : AiActionTaskBase
{
    protected override void OnAfterStart()
    {
        if (Owner.GetComponent<Customer>() is { } customer) customer.Despawn();
        else Owner.Destroy();
    }
}
