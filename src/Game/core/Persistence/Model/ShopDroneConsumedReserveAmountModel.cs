namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Reserves paid towards a shop's drone.</summary>
public sealed class ShopDroneConsumedReserveAmountModel : ModelBase
{
    public int Amount { get; set; }
}
