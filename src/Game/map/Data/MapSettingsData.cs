using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Map.Data;

/// <summary>The map's own settings: the reserve kind cells are paid in, and the sounds of paying in at spots and lockers.</summary>
public sealed class MapSettingsData
{
    /// <summary>The tile currency: what the pay-in spots of locked cells take.</summary>
    [JsonProperty] private ReserveKind? _mapTileConsumedReserveKind;
    /// <summary>Played for every step of a tile's pay-in spot that took something; none plays nothing.</summary>
    [JsonProperty] private SoundId? _payInSound;
    /// <summary>Played for every step of a zone locker's pay-in that took something; none plays nothing.</summary>
    [JsonProperty] private SoundId? _zoneLockerConsumeSound;

    [JsonConstructor]
    private MapSettingsData() { }

    public MapSettingsData(ReserveKind mapTileConsumedReserveKind, SoundId? payInSound = null, SoundId? zoneLockerConsumeSound = null)
    {
        _mapTileConsumedReserveKind = mapTileConsumedReserveKind;
        _payInSound = payInSound;
        _zoneLockerConsumeSound = zoneLockerConsumeSound;
    }

    public ReserveKind? MapTileConsumedReserveKind => _mapTileConsumedReserveKind;
    public SoundId? PayInSound => _payInSound;
    public SoundId? ZoneLockerConsumeSound => _zoneLockerConsumeSound;
}
