using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>Removes the customer from the map; its object going off reports the despawn.</summary>
public sealed class CustomerDespawnTask : AiActionTaskBase
{
    protected override void OnAfterStart() => Owner.Destroy();
}
