/*
 * Reads the current customers-per-interval count once, for callers that need no subscription to
 * its changes.
 */
namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Shortcuts over the generation service.</summary>
public static class CustomerGeneratorServiceExtension
{
    public static int GetCustomerCountPerInterval(this ICustomerGeneratorService service) =>
        service.GetCustomersCountPerIntervalProp().CurrentValue;
}
