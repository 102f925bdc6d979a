/*
 * Holds a plain number; the load hook passes the value read from the file through
 * SavedValueGuard.Amount and keeps the result.
 */
using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Source reserve loaded into a conversion point.</summary>
public sealed class SourceReservesAmountModel : ModelBase
{
    public int Amount { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "SourceReservesAmountModel.Amount");
}
