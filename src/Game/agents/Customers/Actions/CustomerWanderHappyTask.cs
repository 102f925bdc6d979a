namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>A served customer strolls happily.</summary>
public sealed class CustomerWanderHappyTask : CustomerWanderTask
{
    protected override void PlayWalking() => Customer.Animations.SetWalkingHappy();
}
