namespace Brindlewick.Saltmere.Data;

/// <summary>The customer generator's settings: timing, which products customers want and where they arrive.</summary>
public sealed class CustomerGeneratorData
{
    /// <summary>Seconds before the first generation.</summary>
    public float Delay = 1.0f;
    /// <summary>Seconds between two generations.</summary>
    public float Interval = 30.0f;
    /// <summary>How likely customers want each product.</summary>
    public List<CustomerGeneratorProductPriority> Products = [];
    /// <summary>How likely each spawner is picked.</summary>
    public List<CustomerGeneratorSpawnerPriority> Spawners = [];
}
