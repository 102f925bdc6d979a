namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>The customer stands idle for a while.</summary>
public class CustomerIdleTask : CustomerTimeTask
{
    protected override void OnAfterStart()
    {
        base.OnAfterStart();
        Customer.Animations.SetIdle();
    }
}
