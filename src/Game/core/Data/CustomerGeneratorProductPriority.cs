namespace Brindlewick.Saltmere.Data;

/// <summary>A product customers may want and its weight among the others.</summary>
public sealed class CustomerGeneratorProductPriority
{
    /// <summary>The wanted product.</summary>
    public ProductId? ProductId;
    /// <summary>Weight of this product.</summary>
    public int Priority;
}
