/*
 * Keeps a running amount that other classes read through Amount and alter by a delta, while
 * loading and saving use the private field directly.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>A shop's produced stock not yet paid for.</summary>
public sealed class ShopProducedReservesModel : ModelBase
{
    [JsonProperty("Amount")]
    private int _amount;

    [JsonIgnore]
    public int Amount => _amount;

    /// <summary>
    /// A negative delta lowers the amount: 5 with -2 becomes 3. Even 0 raises the change flag.
    /// </summary>
    public void ChangeAmountByValue(int delta)
    {
        _amount += delta;
        MarkChanged();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _amount = SavedValueGuard.Amount(_amount, "ShopProducedReservesModel.Amount");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Amount");
        writer.Value(_amount);
    }
}
