/*
 * Stores one amount, written through WriteSaved and passed through a guard after each load.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Soft currency paid into a map cell so far.</summary>
public sealed class MapTileConsumedReservesModel : ModelBase
{
    private int _amount;

    public int Amount
    {
        get => _amount;
        set => WriteSaved(ref _amount, value);
    }

    /// <summary>
    /// Runs once the members are filled, and assigns through the property, so the guarded amount
    /// also goes through WriteSaved.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "MapTileConsumedReservesModel.Amount");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Amount");
        writer.Value(_amount);
    }
}
