/*
 * Runs each tracking method of TutorialStepsTrackingService once against a fresh recorder and
 * compares the recorded text. The first column of Steps is only a label that the switch turns into
 * a call; the second is the full event expected from it.
 */
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The tutorial's step reports: the sent step names, and the number two of them carry after "Step".</summary>
public sealed class TutorialStepEventsTests
{
    public static TheoryData<string, string> Steps => new()
    {
        { "harvested", "TutorialStep {Step : ResourceHarvested}" },
        { "uploaded", "TutorialStep {Step : ResourceUploaded}" },
        { "customer", "TutorialStep {Step : CustomerProcessed, CustomerIndex : 3}" },
        { "pier", "TutorialStep {Step : PierBuilt}" },
        { "path tile", "TutorialStep {Step : ShopDronePathTileUnlocked, ShopDronePathTileIndex : 2}" },
        { "drone", "TutorialStep {Step : ShopDroneUnlocked}" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_is_sent_by_its_name_with_its_number_after_it(string step, string expected)
    {
        var analytics = new RecordedAnalytics();
        var tracking = new TutorialStepsTrackingService(analytics);

        // Methods with a number are wrapped in lambdas so that all fit Action; the 3 and the 2
        // must match the indexes in Steps. The last arm takes any other label, so a mistyped one
        // would run the drone step and fail on the text.
        Action track = step switch
        {
            "harvested" => tracking.TrackSourceReserveHarvested,
            "uploaded" => tracking.TrackSourceReserveUploaded,
            "customer" => () => tracking.TrackProcessedCustomer(3),
            "pier" => tracking.TrackCustomerSpawnerTileUnlock,
            "path tile" => () => tracking.TrackShopDronePathTileUnlock(2),
            _ => tracking.TrackShopDroneUnlock,
        };
        track();

        Assert.Equal(expected, Assert.Single(analytics.Events));
    }
}
