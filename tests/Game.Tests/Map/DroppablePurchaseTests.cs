/*
 * Builds real pickups from template rows and taps their buttons, while the test itself decides how
 * each video ends. The constructor binds the hand-driven video service and the real tracking
 * services, which write into one recorded event list, before any pickup is created. A tap leads to
 * a video, and its result to a grant or a booster request, the Used event and the pop. The tests
 * read the outcome from the rig's reserves, its message broker and the recorded events.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Droppables.Templates;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Tests.Ads;
using Brindlewick.Saltmere.Tests.Progression;
using Brindlewick.Saltmere.Tests.Support;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Buying a droppable's content with a rewarded video: only a watched video grants, and every tap is tracked.</summary>
public sealed class DroppablePurchaseTests : IDisposable
{
    private readonly ProgressionRig _rig = new();
    /// <summary>
    /// StartResult decides whether a video can start, and Dismiss ends the running one with the
    /// given result.
    /// </summary>
    private readonly HandRewardedVideoService _video = new();
    private readonly RecordedAnalytics _analytics = new();

    /// <summary>
    /// The scope has to exist before Spawn, which instantiates through it.
    /// </summary>
    public DroppablePurchaseTests() => _rig.BuildScope(binder =>
    {
        binder.Bind<IRewardedVideoService>().FromInstance(_video);
        var names = new ReserveKindAnalyticsNamesData(new ReserveKindAnalyticsNamesData.Binding(ProgressionRig.Coins, "Coins"));
        binder.Bind<IBoosterTrackingService>().FromInstance(new BoosterTrackingService(_analytics, names));
        binder.Bind<IDroppableReservesUiInteractionTrackingService>().FromInstance(new DroppableReservesUiInteractionTrackingService(new(_analytics), names));
        binder.Bind<IBoostersUiInteractionTrackingService>().FromInstance(new BoostersUiInteractionTrackingService(new(_analytics)));
        binder.Bind<Brindlewick.Engine.Rendering.Camera>().FromInstance(_rig.Scene.CreateGameObject("Camera").AddComponent<Brindlewick.Engine.Rendering.Camera>());
        var player = new GameObject("Player");
        // Switched off before the component is added, so the appearance never sits on an active
        // player here.
        player.SetActive(false);
        binder.Bind<PlayerCharacterAppearance>().FromInstance(player.AddComponent<PlayerCharacterAppearance>());
    });

    [Fact]
    public void A_reserve_bundle_grants_its_coins_once_and_only_after_a_watched_video_and_then_pops()
    {
        // A reserve row names a kind and an amount, with BoosterType.None and no duration; the
        // booster row below does the reverse.
        var (root, button) = Spawn(new DroppableTemplatesData.Template("Coins", ProgressionRig.Coins, 30, BoosterType.None, 0f, "DroppableReserve"));
        var used = 0;
        root.GetComponent<Droppable>()!.Used += () => used++;
        _rig.Host.Step(2);

        button.Click();
        _video.Dismiss(RewardedVideoShowResult.Canceled);
        _rig.Host.Step(2);
        // A cancelled video leaves the coins at 0 and the pickup alive and unused, ready for
        // another tap.
        Assert.Equal((0, 0, true), (_rig.Amount(ProgressionRig.Coins), used, root.IsAlive()));

        button.Click();
        _video.Dismiss(RewardedVideoShowResult.Watched);
        // A second video watched on the same pickup while it pops pays nothing more.
        button.Click();
        _video.Dismiss(RewardedVideoShowResult.Watched);
        _rig.Host.StepSeconds(0.5f);

        // The amount stays at 30, not 60, and Used is raised once, although two videos were
        // watched to the end.
        Assert.Equal((30, 1, false), (_rig.Amount(ProgressionRig.Coins), used, root.IsAlive()));
        // Taps are counted apart from grants: the cancelled one, the paid one and the one during
        // the pop make three clicks, but only one start.
        Assert.Equal(3, _analytics.Events.Count(e => e.StartsWith("ButtonClicked {Placement : DroppableResourcesButton, ResourceKind : Coins, Amount : 30", StringComparison.Ordinal)));
        Assert.Single(_analytics.Events, e => e.StartsWith("BoosterStarted {BoosterType : DroppableResource, ResourceKind : Coins, Amount : 30", StringComparison.Ordinal));
    }

    [Fact]
    public void A_booster_is_requested_after_a_watched_video_once_the_pickup_reported_its_use()
    {
        var (root, button) = Spawn(new DroppableTemplatesData.Template("Vacuum", null, 0, BoosterType.ToolVacuumingSuper, 30f, "DroppableBooster"));
        var order = new List<string>();
        root.GetComponent<Droppable>()!.Used += () => order.Add("used");
        var requests = _rig.Record<BoosterRequested>();
        // Both handlers write to the same list, so it shows which came first, the use or the
        // request.
        _rig.Broker.Receive<BoosterRequested>().Subscribe(_ => order.Add("requested"));
        _rig.Host.Step(2);
        Assert.Equal("30", root.GetComponentInChildren<DroppableBoosterTooltipToolVacuumingSuper>()!.DurationLabel!.Text);

        // The first tap finds no video ready. It must request nothing, yet it still counts as a
        // click, which is why two clicks are expected at the end.
        _video.StartResult = RewardedVideoStartResult.NotReady;
        button.Click();
        _video.StartResult = RewardedVideoStartResult.Success;
        button.Click();
        _video.Dismiss(RewardedVideoShowResult.Watched);

        // Single also proves that the tap without a video sent no request of its own.
        var request = Assert.Single(requests);
        Assert.Equal((BoosterType.ToolVacuumingSuper, 30f, BoosterPurchaseKind.RewardedVideo, BoosterStartSource.Droppable),
            (request.BoosterType, request.Duration, request.PurchaseKind, request.StartSource));
        Assert.Equal(["used", "requested"], order);
        Assert.Equal(2, _analytics.Events.Count(e => e == "ButtonClicked {Placement : BoosterPopupPurchase, BoosterType : ToolVacuumingSuper, BoosterPurchaseKind : RewardedVideo}"));
    }

    /// <summary>
    /// Builds the template from the row and instantiates it through the rig's scope under a fresh
    /// parent. It returns the root for checking life and events, and its button for tapping.
    /// </summary>
    private (GameObject Root, Button Button) Spawn(DroppableTemplatesData.Template row)
    {
        var template = DroppableTemplates.Build(row);
        var root = _rig.Scope.InstantiateTemplate(template, _rig.Scene.CreateGameObject("Drops").Transform);
        return (root, root.GetComponentInChildren<Button>()!);
    }

    public void Dispose() => _rig.Dispose();
}
