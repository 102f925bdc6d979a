namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>Follows one customer inside this object's trigger colliders.</summary>
public sealed class CustomerTrigger : Trigger<ICustomer>;
