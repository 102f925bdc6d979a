using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints.Data;

/// <summary>A conversion point's settings: its id, what a batch takes and gives, how long it takes, and its video offer.</summary>
public sealed class ConversionPointData
{
    /// <summary>The point's id; keys its saved record.</summary>
    [JsonProperty] private ConversionPointId? _conversionPointId;
    /// <summary>Seconds of game time per batch; above 0.</summary>
    [JsonProperty] private float _conversionDuration;
    /// <summary>What a batch takes from the player.</summary>
    [JsonProperty] private ReserveKind? _sourceReserveKind;
    /// <summary>Units per batch; above 0.</summary>
    [JsonProperty] private int _sourceReserveAmount;
    /// <summary>What a batch gives.</summary>
    [JsonProperty] private ReserveKind? _destinationReserveKind;
    /// <summary>Units given per batch; above 0.</summary>
    [JsonProperty] private int _destinationReserveAmount;
    /// <summary>Played for each loaded batch.</summary>
    [JsonProperty] private SoundId? _loadSound;
    /// <summary>What a watched video next to the point gives; none: no offer.</summary>
    [JsonProperty] private ReserveKind? _rewardedReserveKind;
    /// <summary>How much a watched video gives; 0 or less switches the offer off.</summary>
    [JsonProperty] private int _rewardedReserveAmount;
    /// <summary>The offer's label; "{0}" is the amount.</summary>
    [JsonProperty] private string _rewardedReserveAmountFormat = "+{0:ACR}";
    /// <summary>The offer's ad placement name.</summary>
    [JsonProperty] private string _rewardedVideoPlacement = "ConversionPointResource";

    public ConversionPointId? ConversionPointId { get => _conversionPointId; init => _conversionPointId = value; }
    public float ConversionDuration { get => _conversionDuration; init => _conversionDuration = value; }
    public ReserveKind? SourceReserveKind { get => _sourceReserveKind; init => _sourceReserveKind = value; }
    public int SourceReserveAmount { get => _sourceReserveAmount; init => _sourceReserveAmount = value; }
    public ReserveKind? DestinationReserveKind { get => _destinationReserveKind; init => _destinationReserveKind = value; }
    public int DestinationReserveAmount { get => _destinationReserveAmount; init => _destinationReserveAmount = value; }
    public SoundId? LoadSound { get => _loadSound; init => _loadSound = value; }
    public ReserveKind? RewardedReserveKind { get => _rewardedReserveKind; init => _rewardedReserveKind = value; }
    public int RewardedReserveAmount { get => _rewardedReserveAmount; init => _rewardedReserveAmount = value; }
    public string RewardedReserveAmountFormat { get => _rewardedReserveAmountFormat; init => _rewardedReserveAmountFormat = value; }
    public string RewardedVideoPlacement { get => _rewardedVideoPlacement; init => _rewardedVideoPlacement = value; }
}
