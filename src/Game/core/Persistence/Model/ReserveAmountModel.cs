/*
 * Holds a plain number that the load hook replaces, after reading, with whatever
 * SavedValueGuard.Amount returns for it.
 */
using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The stored amount of one reserve kind.</summary>
public sealed class ReserveAmountModel : ModelBase
{
    public int Amount { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "ReserveAmountModel.Amount");
}
