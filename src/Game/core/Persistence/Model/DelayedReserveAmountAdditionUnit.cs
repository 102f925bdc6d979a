using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>
/// One pending reserve addition. Compared by identity: two units with equal values are two separate additions.
/// </summary>
public sealed class DelayedReserveAmountAdditionUnit
{
    public DelayedReserveAmountAdditionUnit() { }

    public DelayedReserveAmountAdditionUnit(int reserveAmount, int addPlacementAsInt)
    {
        ReserveAmount = reserveAmount;
        AddPlacementAsInt = addPlacementAsInt;
    }

    public int ReserveAmount { get; set; }

    /// <summary>The integer value of the addition's placement.</summary>
    public int AddPlacementAsInt { get; set; }

    internal void WriteTo(SaveJsonWriter writer)
    {
        writer.StartObject();
        writer.Name("ReserveAmount");
        writer.Value(ReserveAmount);
        writer.Name("AddPlacementAsInt");
        writer.Value(AddPlacementAsInt);
        writer.EndObject();
    }
}
