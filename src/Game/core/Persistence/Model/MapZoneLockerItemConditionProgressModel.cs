using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>A zone locker cell's progress per item condition (reserve kinds and products share the list).</summary>
public sealed class MapZoneLockerItemConditionProgressModel : ModelBase
{
    [JsonProperty("Units")]
    private List<MapZoneLockerItemConditionProgressUnit> _units = new();

    /// <summary>The amount of the first unit whose item text equals <paramref name="itemIdStr"/> exactly; 0 when none.</summary>
    public int GetAmount(string itemIdStr) => Find(itemIdStr)?.ItemAmount ?? 0;

    /// <summary>Adds to the item's amount (appending a unit for a new item, even for 0) and returns the new total.</summary>
    public int AddAmount(string itemIdStr, int amount)
    {
        var unit = Find(itemIdStr);
        if (unit is null)
        {
            _units.Add(new MapZoneLockerItemConditionProgressUnit { ItemIdStr = itemIdStr, ItemAmount = amount });
            MarkChanged();
            return amount;
        }
        unit.ItemAmount += amount;
        MarkChanged();
        return unit.ItemAmount;
    }

    private MapZoneLockerItemConditionProgressUnit? Find(string itemIdStr) =>
        _units.Find(unit => string.Equals(unit.ItemIdStr, itemIdStr, StringComparison.Ordinal));

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        _units ??= new();
        _units.RemoveAll(unit => unit is null);
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Units");
        writer.StartArray();
        for (var i = 0; i < _units.Count; i++) _units[i].WriteTo(writer);
        writer.EndArray();
    }
}
