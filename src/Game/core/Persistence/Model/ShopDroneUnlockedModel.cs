using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Marker: the shop's drone is unlocked. Its presence in a record is the fact.</summary>
public sealed class ShopDroneUnlockedModel : ModelBase
{
    private protected override void WriteMembers(SaveJsonWriter writer) { }
}
