using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>
/// The designer settings of the shop drones' unlock: the pay-in spot's sound and texts, its video offer, the locked
/// sign's text, the wake-up figure's walk and sounds, and the first camera visit of a drone place.
/// </summary>
public sealed class ShopDronesSettingsData
{
    /// <summary>Played on every pay-in step that took something; none plays nothing.</summary>
    [JsonProperty] private SoundId? _payInSound;
    /// <summary>The pay-in tooltip; its arguments are the paid and the target amount ("ACR" gives the short form).</summary>
    [JsonProperty] private string _payInLabelFormat = "{0:ACR}/{1:ACR}";
    /// <summary>The ad placement of the video offer beside the spot.</summary>
    [JsonProperty] private string _rewardedVideoPlacement = "";
    /// <summary>The share of the price one watched video gives, from 0 to 1; cut to whole tens.</summary>
    [JsonProperty] private float _rewardedReserveAmountRatio = 0.25f;
    /// <summary>The offer's label; its one argument is the amount a video gives.</summary>
    [JsonProperty] private string _rewardedReserveAmountLabelFormat = "+{0:ACR}";
    /// <summary>The locked sign's text; its one argument is the shop's readable name.</summary>
    [JsonProperty] private string _lockedLabelFormat = "{0}";
    /// <summary>Walking speed of the wake-up figure, in units a second.</summary>
    [JsonProperty] private float _wakeUpWalkSpeed = 3f;
    [JsonProperty] private SoundId? _wakeUpSound;
    [JsonProperty] private SoundId? _happinessSound;
    /// <summary>
    /// How long the camera rests on a shop's drone place, in seconds, the first time a drone can be bought in a game;
    /// the drones' tutorial message shows meanwhile.
    /// </summary>
    [JsonProperty] private float _tutorialFocusSeconds = 2.5f;

    [JsonConstructor]
    private ShopDronesSettingsData() { }

    public ShopDronesSettingsData(string rewardedVideoPlacement, float rewardedReserveAmountRatio, SoundId? payInSound = null,
        SoundId? wakeUpSound = null, SoundId? happinessSound = null)
    {
        _rewardedVideoPlacement = rewardedVideoPlacement;
        _rewardedReserveAmountRatio = rewardedReserveAmountRatio;
        _payInSound = payInSound;
        _wakeUpSound = wakeUpSound;
        _happinessSound = happinessSound;
    }

    public SoundId? PayInSound => _payInSound;
    public string PayInLabelFormat => _payInLabelFormat;
    public string RewardedVideoPlacement => _rewardedVideoPlacement;
    public float RewardedReserveAmountRatio => _rewardedReserveAmountRatio;
    public string RewardedReserveAmountLabelFormat => _rewardedReserveAmountLabelFormat;
    public string LockedLabelFormat => _lockedLabelFormat;
    public float WakeUpWalkSpeed => _wakeUpWalkSpeed;
    public SoundId? WakeUpSound => _wakeUpSound;
    public SoundId? HappinessSound => _happinessSound;
    public float TutorialFocusSeconds => _tutorialFocusSeconds;
}
