namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>A served customer stands happily for a while.</summary>
public sealed class CustomerIdleHappyTask : CustomerIdleTask
{
    protected override void OnAfterStart()
    {
        base.OnAfterStart();
        Customer.Animations.SetIdleHappy();
    }
}
