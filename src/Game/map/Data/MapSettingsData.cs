using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Map.Data;

/// <summary>The map's own settings: the reserve kind cells are paid in, and the sound of paying in at a zone locker.</summary>
public sealed class MapSettingsData
{
    /// <summary>The tile currency: what the pay-in spots of locked cells take.</summary>
    [JsonProperty] private ReserveKind? _mapTileConsumedReserveKind;
    /// <summary>Played for every step of a zone locker's pay-in that took something; none plays nothing.</summary>
    [JsonProperty] private SoundId? _zoneLockerConsumeSound;

    [JsonConstructor]
    private MapSettingsData() { }

    public MapSettingsData(ReserveKind mapTileConsumedReserveKind, SoundId? zoneLockerConsumeSound = null)
    {
        _mapTileConsumedReserveKind = mapTileConsumedReserveKind;
        _zoneLockerConsumeSound = zoneLockerConsumeSound;
    }

    public ReserveKind? MapTileConsumedReserveKind => _mapTileConsumedReserveKind;
    public SoundId? ZoneLockerConsumeSound => _zoneLockerConsumeSound;
}
