using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Marker: the shop-drone tutorial message was shown. Its presence in a record is the fact.</summary>
public sealed class ShopDroneTutorialShowedModel : ModelBase
{
    private protected override void WriteMembers(SaveJsonWriter writer) { }
}
