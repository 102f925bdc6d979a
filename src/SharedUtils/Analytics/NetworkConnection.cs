namespace Brindlewick.Utils.Analytics;

/// <summary>Whether the device had a network connection, in the standard ad events.</summary>
public enum NetworkConnection
{
    None = 0,
    Present = 1,
    NotAvailable = 2,
}
