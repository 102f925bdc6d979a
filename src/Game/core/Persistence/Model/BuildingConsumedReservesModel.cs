namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Reserves paid into the building's construction so far.</summary>
public sealed class BuildingConsumedReservesModel : ModelBase
{
    public int Amount { get; set; }
}
