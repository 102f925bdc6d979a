using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Marker kept for old save files; nothing adds or reads it. Its presence in a record is the fact.</summary>
public sealed class ShopUpgradesUnlockShowedModel : ModelBase
{
    private protected override void WriteMembers(SaveJsonWriter writer) { }
}
