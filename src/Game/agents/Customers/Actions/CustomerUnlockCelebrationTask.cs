namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>A customer arriving with the fanfare celebrates for a while.</summary>
public sealed class CustomerUnlockCelebrationTask : CustomerIdleTask
{
    protected override void OnAfterStart()
    {
        base.OnAfterStart();
        Customer.Animations.SetSpawn();
    }
}
