using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Soft currency paid into a map cell so far.</summary>
public sealed class MapTileConsumedReservesModel : ModelBase
{
    public int Amount { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "MapTileConsumedReservesModel.Amount");
}
