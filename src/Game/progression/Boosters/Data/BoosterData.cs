using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Boosters.Data;

/// <summary>
/// One booster type: the template its booster object is built from and the template of its purchase popup,
/// with the designer values those templates carry (what a bank pays, which tool or vehicle, what the popup sells).
/// </summary>
public sealed class BoosterData
{
    /// <summary>The booster type this row describes.</summary>
    [JsonProperty] private BoosterType _boosterType;
    /// <summary>The booster object's template name ("Boosters/Vehicle", "Boosters/Tool", "Boosters/Bank", "Boosters/PiggyBank", "Boosters/Sale").</summary>
    [JsonProperty] private string _boosterTemplate = "";
    /// <summary>The purchase popup's template name ("Boosters/PurchasePopup").</summary>
    [JsonProperty] private string _purchasePopupTemplate = "";
    /// <summary>For a bank: the reserve kind it pays.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>For a bank: the factor of the best average income it pays.</summary>
    [JsonProperty] private float _averageIncomeMultiplier = 1f;
    /// <summary>For a tool booster: the tool the player holds while it runs.</summary>
    [JsonProperty] private CharacterToolKind _toolKind;
    /// <summary>For a vehicle booster: the vehicle the player rides while it runs.</summary>
    [JsonProperty] private PlayerCharacterVehicleId? _vehicleId;
    /// <summary>The seconds one purchase from the popup runs the booster.</summary>
    [JsonProperty] private float _purchaseDuration = 60f;
    /// <summary>The rewarded-video placement of the popup's purchase button.</summary>
    [JsonProperty] private string _rewardedVideoPlacement = "";
    /// <summary>The popup's heading.</summary>
    [JsonProperty] private string _title = "";
    /// <summary>Whether the HUD shows a countdown button while the booster runs.</summary>
    [JsonProperty] private bool _countdownButton = true;

    [JsonConstructor]
    private BoosterData() { }

    public BoosterData(BoosterType boosterType, string boosterTemplate, string purchasePopupTemplate, ReserveKind? reserveKind = null,
        float averageIncomeMultiplier = 1f, CharacterToolKind toolKind = CharacterToolKind.None, PlayerCharacterVehicleId? vehicleId = null,
        float purchaseDuration = 60f, string rewardedVideoPlacement = "", string title = "", bool countdownButton = true)
    {
        _boosterType = boosterType;
        _boosterTemplate = boosterTemplate;
        _purchasePopupTemplate = purchasePopupTemplate;
        _reserveKind = reserveKind;
        _averageIncomeMultiplier = averageIncomeMultiplier;
        _toolKind = toolKind;
        _vehicleId = vehicleId;
        _purchaseDuration = purchaseDuration;
        _rewardedVideoPlacement = rewardedVideoPlacement;
        _title = title;
        _countdownButton = countdownButton;
    }

    public BoosterType BoosterType => _boosterType;
    public string BoosterTemplate => _boosterTemplate;
    public string PurchasePopupTemplate => _purchasePopupTemplate;
    public ReserveKind? ReserveKind => _reserveKind;
    public float AverageIncomeMultiplier => _averageIncomeMultiplier;
    public CharacterToolKind ToolKind => _toolKind;
    public PlayerCharacterVehicleId? VehicleId => _vehicleId;
    public float PurchaseDuration => _purchaseDuration;
    public string RewardedVideoPlacement => _rewardedVideoPlacement;
    public string Title => _title;
    public bool CountdownButton => _countdownButton;
}
