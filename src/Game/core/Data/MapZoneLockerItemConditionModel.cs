using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One condition of a zone locker: a reserve kind or product (GUID text) and the amount required.</summary>
public sealed class MapZoneLockerItemConditionModel
{
    [JsonProperty] private string? _itemId;
    [JsonProperty] private int _itemAmount;

    public MapZoneLockerItemConditionModel() { }

    public MapZoneLockerItemConditionModel(string? itemId, int itemAmount)
    {
        _itemId = itemId;
        _itemAmount = itemAmount;
    }

    public string? ItemId => _itemId;
    public int ItemAmount => _itemAmount;
}
