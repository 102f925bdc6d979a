using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>Reports each tutorial step the player passes ("TutorialStep" with "Step" first, and for two steps a number).</summary>
public sealed class TutorialStepsTrackingService : ITutorialStepsTrackingService
{
    private readonly IAnalyticsService _analyticsService;

    public TutorialStepsTrackingService(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    /// <summary>The source reserve still to harvest for the first productions fell to 0.</summary>
    public void TrackSourceReserveHarvested() => TrackStep(CreateMessageBase(Parameters.Tutorial.SourceReserveHarvested));

    /// <summary>The source reserve still to hand to the shop fell to 0.</summary>
    public void TrackSourceReserveUploaded() => TrackStep(CreateMessageBase(Parameters.Tutorial.SourceReserveUploaded));

    /// <summary>Another customer of the first-customers tutorial was served; <paramref name="customerNumber"/> is its running number.</summary>
    public void TrackProcessedCustomer(int customerNumber)
    {
        var message = CreateMessageBase(Parameters.Tutorial.CustomerProcessed);
        message.Add(Parameters.Tutorial.CustomerNumber, customerNumber);
        TrackStep(message);
    }

    public void TrackCustomerSpawnerTileUnlock() => TrackStep(CreateMessageBase(Parameters.Tutorial.CustomerSpawnerTileUnlocked));

    /// <summary>A tile of the shop drone's path was unlocked; <paramref name="tileIndex"/> is its order along the path.</summary>
    public void TrackShopDronePathTileUnlock(int tileIndex)
    {
        var message = CreateMessageBase(Parameters.Tutorial.ShopDronePathTileUnlocked);
        message.Add(Parameters.Tutorial.ShopDronePathTileIndex, tileIndex);
        TrackStep(message);
    }

    public void TrackShopDroneUnlock() => TrackStep(CreateMessageBase(Parameters.Tutorial.ShopDroneUnlocked));

    private static Dictionary<string, object> CreateMessageBase(string stepName) => new() { [Parameters.Tutorial.Step] = stepName };

    private void TrackStep(Dictionary<string, object> message) => _analyticsService.ReportEvent(Keys.TutorialStep, message);
}
