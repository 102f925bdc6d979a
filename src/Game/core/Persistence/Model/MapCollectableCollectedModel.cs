namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Whether a one-time map collectable was collected.</summary>
public sealed class MapCollectableCollectedModel : ModelBase
{
    public bool Collected { get; set; }
}
