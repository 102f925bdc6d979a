using System.Numerics;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>A customer's place in a shop's queue: where it stands, which way it faces, who holds it.</summary>
public sealed class ShopPlace : IShopQueueItemData
{
    public Vector3 Position { get; set; }

    public Vector3 Direction { get; set; }

    private int _customerLife;

    /// <summary>The customer holding the place; a destroyed customer, or one that has since left, counts as none.</summary>
    public ICustomer? Customer
    {
        get => field is { } customer && customer.Life == _customerLife ? field : null;
        set
        {
            field = value;
            _customerLife = value?.Life ?? 0;
        }
    }

    /// <summary>Set by the customer once it has arrived.</summary>
    public bool IsReached { get; set; }

    public bool IsEmpty() => Customer is not { IsDestroyed: false };

    public void Reset()
    {
        Customer = null;
        IsReached = false;
        Position = default;
        Direction = default;
    }
}
