using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports a customer spawner's buttons, the extra vehicle and the upgrade, with the spawner's title.</summary>
public sealed class CustomerSpawnerUiInteractionTrackingService : ICustomerSpawnerUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;

    public CustomerSpawnerUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService) =>
        _uiInteractionTrackingService = uiInteractionTrackingService;

    public void TrackExtraTransportButtonClick(string spawnerTitle) =>
        Track(SaltmereAnalytics.Parameters.Ui.CustomerSpawnerExtraTransport, spawnerTitle);

    /// <summary>Called before the price is compared with the stock, so a press the player cannot pay for counts too.</summary>
    public void TrackUpgradeButtonClick(string spawnerTitle) => Track(SaltmereAnalytics.Parameters.Ui.CustomerSpawnerUpgrade, spawnerTitle);

    private void Track(string placement, string spawnerTitle) =>
        _uiInteractionTrackingService.TrackButtonClick(placement,
            new Dictionary<string, object> { [SaltmereAnalytics.Parameters.CustomerSpawnerTitle] = spawnerTitle });
}
