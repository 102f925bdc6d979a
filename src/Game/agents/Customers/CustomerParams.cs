using System.Numerics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>What the customer factory needs to place one customer.</summary>
public sealed class CustomerParams
{
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public required CustomerData Data { get; init; }
    /// <summary>False only for customers placed with the arrival fanfare.</summary>
    public bool IsCreatedOnInit { get; init; } = true;
    public ProductId? ConsumeProductId { get; init; }
    public bool CanShowNegativePopup { get; init; } = true;
}
