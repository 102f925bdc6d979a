using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Reserves paid into the building's construction so far.</summary>
public sealed class BuildingConsumedReservesModel : ModelBase
{
    public int Amount { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Amount = SavedValueGuard.Amount(Amount, "BuildingConsumedReservesModel.Amount");
}
