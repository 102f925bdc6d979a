using System.Numerics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// What the customer factory needs to place one customer. The factory reads it while it places the customer and
/// keeps none of it, so a caller that makes customers again and again may fill one instance anew for each.
/// </summary>
public sealed class CustomerParams
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public required CustomerData Data { get; set; }
    /// <summary>False only for customers placed with the arrival fanfare.</summary>
    public bool IsCreatedOnInit { get; set; } = true;
    public ProductId? ConsumeProductId { get; set; }
    public bool CanShowNegativePopup { get; set; } = true;
}
