namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>Where a customer spawner's buttons, the extra vehicle and the upgrade, report their presses.</summary>
public interface ICustomerSpawnerUiInteractionTrackingService
{
    void TrackExtraTransportButtonClick(string spawnerTitle);

    /// <summary>Called before the price is compared with the stock, so a press the player cannot pay for counts too.</summary>
    void TrackUpgradeButtonClick(string spawnerTitle);
}
