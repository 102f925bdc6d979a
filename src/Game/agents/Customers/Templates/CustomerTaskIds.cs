namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>The names of the customer task ids the decision maker binds its state objects to.</summary>
public static class CustomerTaskIds
{
    public const string ConsumeIntention = "CustomerConsumeIntention";
    public const string ConsumeProduct = "CustomerConsumeProduct";
    public const string IdleHappy = "CustomerIdleHappy";
    public const string WanderHappy = "CustomerWanderHappy";
}
