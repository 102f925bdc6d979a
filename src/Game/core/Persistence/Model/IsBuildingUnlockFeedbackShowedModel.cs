using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Marker: the building's unlock feedback was shown. Its presence in a record is the fact.</summary>
public sealed class IsBuildingUnlockFeedbackShowedModel : ModelBase
{
    private protected override void WriteMembers(SaveJsonWriter writer) { }
}
