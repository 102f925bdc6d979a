/*
 * Keeps a running amount and an observable view of it. A change goes to the field, then the view,
 * then the change flag, while loading writes only the field.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>A shop's stock of its source reserve.</summary>
public sealed class ShopSourceReservesModel : ModelBase
{
    [JsonProperty("Amount")]
    private int _amount;

    private LazyReactiveProperty<int> _amountProp;

    [JsonIgnore]
    public int Amount => _amount;

    public ReadOnlyReactiveProperty<int> GetAmountProp() => _amountProp.Get(_amount);

    public void ChangeAmountByValue(int delta)
    {
        _amount += delta;
        // Comes after the field is updated, so a subscriber reading Amount during the push sees
        // the new total.
        _amountProp.Push(_amount);
        MarkChanged();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _amount = SavedValueGuard.Amount(_amount, "ShopSourceReservesModel.Amount");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Amount");
        writer.Value(_amount);
    }
}
