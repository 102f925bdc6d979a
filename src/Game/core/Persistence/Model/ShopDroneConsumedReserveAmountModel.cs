/*
 * Holds a number set through its property; once the JSON library has read it, the load hook stores
 * SavedValueGuard.Amount's result instead.
 */
using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Reserves paid towards a shop's drone.</summary>
public sealed class ShopDroneConsumedReserveAmountModel : ModelBase
{
    public int Amount { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "ShopDroneConsumedReserveAmountModel.Amount");
}
