/*
 * Turns clicks on a pickup's tooltip into a booster paid for with a rewarded video. Construct
 * supplies the services, then Start connects the tooltip's clicks to click tracking and to the
 * purchase loop, which gets Grant as its callback. Grant marks the pickup as used and publishes
 * the booster request as a message, so this component starts no booster itself.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>A droppable whose content is a booster, requested once a rewarded video was watched.</summary>
public sealed class DroppableBooster : Behaviour
{
    /// <summary>The booster requested.</summary>
    [SerializeField] private BoosterType _boosterType;
    /// <summary>Its seconds of game time.</summary>
    [SerializeField] private float _boosterDuration;
    /// <summary>The pickup this content belongs to.</summary>
    [SerializeField, RequiredReference] private Droppable? _droppable;
    /// <summary>The offer shown on the pickup.</summary>
    [SerializeField] private DroppableBoosterTooltip? _tooltip;
    /// <summary>The rewarded-video placement of the offer.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;

    private IMessageBroker? _messages;
    private IRewardedVideoService? _rewardedVideo;
    private IBoostersUiInteractionTrackingService? _uiInteractionTrackingService;

    public BoosterType BoosterType { get => _boosterType; set => _boosterType = value; }
    public float BoosterDuration { get => _boosterDuration; set => _boosterDuration = value; }
    public Droppable? Droppable { get => _droppable; set => _droppable = value; }
    public DroppableBoosterTooltip? Tooltip { get => _tooltip; set => _tooltip = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }

    /// <summary>
    /// Must run before Start, which looks for the video service once and does not try again.
    /// </summary>
    public void Construct(IMessageBroker messages, IRewardedVideoService rewardedVideo, IBoostersUiInteractionTrackingService uiInteractionTrackingService)
    {
        _messages = messages;
        _rewardedVideo = rewardedVideo;
        _uiInteractionTrackingService = uiInteractionTrackingService;
    }

    protected override void Start()
    {
        // Without any one of these four the offer stays inert: clicks are neither tracked nor
        // sold. The message broker and the tracking service are not required here.
        if (_tooltip is null || _droppable is null || _rewardedVideoPlacement is null || _rewardedVideo is null) return;
        var clicks = _tooltip.OnClickAsObservable();
        // Counts clicks on the button, not finished purchases; a missing tracking service skips
        // only the count.
        clicks.Subscribe(_ => _uiInteractionTrackingService?.TrackPopupPurchaseButtonClick(_boosterType, BoosterPurchaseKind.RewardedVideo))
            .AddTo(this);
        // Bound to the component's destruction, not to one drop, because a kept pickup is only
        // deactivated and Start does not run again when it is dropped anew.
        DroppablePurchaseLoop.RunAsync(clicks, _rewardedVideo, _rewardedVideoPlacement, _droppable, Grant, DestroyCancellationToken).Forget();
    }

    // The pickup reports its use before the booster is asked for.
    private void Grant()
    {
        // Start has already checked the pickup for null. This call runs the Used handlers at once
        // and lets a later Update of the pickup begin its pop.
        _droppable!.SetAsUsed();
        _messages?.Publish(new BoosterRequested(_boosterType, _boosterDuration, BoosterPurchaseKind.RewardedVideo, BoosterStartSource.Droppable));
    }
}
