using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>
/// Reports one shop's upgrade screen: shown and hidden, its show and close buttons and its two upgrade buttons,
/// every event with the shop's readable name ("ShopName"). Made per building kind by <see cref="Factory"/>.
/// </summary>
public sealed class ShopUpgradesUiInteractionTrackingService : IShopUpgradesUiInteractionTrackingService
{
    public const string ProductionDurationUpgradeKind = "ProductionDuration";
    public const string ProductUpgradeKind = "Product";

    private readonly UiInteractionTrackingService _uiInteractionTrackingService;
    private readonly Dictionary<string, object> _baseExtraMessagePayload;

    public ShopUpgradesUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService, BuildingKindsData buildingKindsData,
        BuildingKind buildingKind)
    {
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _baseExtraMessagePayload = new Dictionary<string, object>
        {
            [SaltmereAnalytics.Parameters.ShopName] = buildingKindsData.GetReadableName(buildingKind),
        };
    }

    public void TrackUpgradeScreenShow() =>
        _uiInteractionTrackingService.TrackPopupShow(SaltmereAnalytics.Parameters.Ui.ShopUpgradesScreen, _baseExtraMessagePayload);

    public void TrackUpgradeScreenHide() =>
        _uiInteractionTrackingService.TrackPopupHide(SaltmereAnalytics.Parameters.Ui.ShopUpgradesScreen, _baseExtraMessagePayload);

    public void TrackScreenShowButtonClick() =>
        _uiInteractionTrackingService.TrackShowButtonClick(SaltmereAnalytics.Parameters.Ui.ShopUpgradesScreen, _baseExtraMessagePayload);

    public void TrackScreenHideButtonClick() =>
        _uiInteractionTrackingService.TrackHideButtonClick(SaltmereAnalytics.Parameters.Ui.ShopUpgradesScreen, _baseExtraMessagePayload);

    /// <summary>Called before the upgrade is attempted, whether or not it can be paid.</summary>
    public void TrackProductionDurationUpgradeButtonClick() => TrackUpgradeButtonClick(ProductionDurationUpgradeKind);

    /// <summary>Called before the upgrade is attempted, whether or not it can be paid.</summary>
    public void TrackProductUpgradeButtonClick() => TrackUpgradeButtonClick(ProductUpgradeKind);

    // A copy, so the screen's own extras keep "ShopName" alone.
    private void TrackUpgradeButtonClick(string upgradeKind) =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.ShopUpgradesScreenUpgrade,
            new Dictionary<string, object>(_baseExtraMessagePayload) { [SaltmereAnalytics.Parameters.Ui.ShopUpgradeKind] = upgradeKind });

    /// <summary>Makes the service of one shop's screen.</summary>
    public sealed class Factory : PlaceholderFactory<BuildingKind, ShopUpgradesUiInteractionTrackingService>;
}
