using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Progress of one item condition of a zone locker: the item's GUID text and the amount so far.</summary>
public sealed class MapZoneLockerItemConditionProgressUnit
{
    public string? ItemIdStr { get; set; }

    public int ItemAmount { get; set; }

    internal void WriteTo(SaveJsonWriter writer)
    {
        writer.StartObject();
        writer.Name("ItemIdStr");
        writer.Value(ItemIdStr);
        writer.Name("ItemAmount");
        writer.Value(ItemAmount);
        writer.EndObject();
    }
}
