/*
 * Runs the offer of a reserve pickup from its label to its payout. Construct supplies the
 * services, then Start fills the tooltip and hands one click stream to two listeners: tracking,
 * and DroppablePurchaseLoop, which calls Grant back after a watched video. Grant books the amount
 * as a delayed addition, passes its handle to the particles and marks the droppable used. The loop
 * is tied to this component's destruction, not to a single drop, so it goes on serving a copy that
 * is kept and dropped again.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// A droppable whose content is an amount of a reserve kind: after a watched rewarded video the amount is
/// earned as a pending addition that its particles commit when they reach the HUD.
/// </summary>
public sealed class DroppableReserve : Behaviour
{
    /// <summary>The pickup this content belongs to.</summary>
    [SerializeField, RequiredReference] private Droppable? _droppable;
    /// <summary>The kind earned.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _reserveKind;
    /// <summary>The amount earned.</summary>
    [SerializeField] private int _reserveAmount;
    /// <summary>The rewarded-video placement of the offer.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;
    /// <summary>The offer shown on the pickup.</summary>
    [SerializeField] private DroppableReserveTooltip? _tooltip;
    /// <summary>Where the earn particles start.</summary>
    [SerializeField] private Transform? _earnParticlesAnchor;

    private IRewardedVideoService? _rewardedVideo;
    private IReservesService? _reservesService;
    private ReserveEarnParticleSystemService? _reserveEarnParticleSystemService;
    private IBoosterTrackingService? _boosterTrackingService;
    private IDroppableReservesUiInteractionTrackingService? _uiInteractionTrackingService;

    public Droppable? Droppable { get => _droppable; set => _droppable = value; }
    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public int ReserveAmount { get => _reserveAmount; set => _reserveAmount = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }
    public DroppableReserveTooltip? Tooltip { get => _tooltip; set => _tooltip = value; }
    public Transform? EarnParticlesAnchor { get => _earnParticlesAnchor; set => _earnParticlesAnchor = value; }

    /// <summary>
    /// Has to run before Start, which does nothing without the rewarded-video service. All five
    /// services are set together, so once Start has passed that check Grant can rely on the
    /// reserves and particle services.
    /// </summary>
    public void Construct(IRewardedVideoService rewardedVideo, IReservesService reservesService,
        ReserveEarnParticleSystemService reserveEarnParticleSystemService, IBoosterTrackingService boosterTrackingService,
        IDroppableReservesUiInteractionTrackingService uiInteractionTrackingService)
    {
        _rewardedVideo = rewardedVideo;
        _reservesService = reservesService;
        _reserveEarnParticleSystemService = reserveEarnParticleSystemService;
        _boosterTrackingService = boosterTrackingService;
        _uiInteractionTrackingService = uiInteractionTrackingService;
    }

    protected override void Start()
    {
        // With any of these missing the pickup makes no offer: the label is not filled, presses
        // are not tracked and no purchase loop starts.
        if (_tooltip is null || _droppable is null || _reserveKind is null || _rewardedVideoPlacement is null || _rewardedVideo is null) return;
        // The label is written once here, while Grant reads the amount again when it pays.
        // Changing ReserveAmount after this point would pay a sum other than the one shown.
        _tooltip.Init(_reserveAmount);
        // Throws when the tooltip has no buy button, so neither tracking nor the loop starts in
        // that case.
        var clicks = _tooltip.OnClickAsObservable();
        // Kept apart from the purchase loop, which listens for a click only between videos; this
        // subscription also reports presses made while a video is being shown.
        clicks.Subscribe(_ => _uiInteractionTrackingService?.TrackRewardedVideoButtonClick(_reserveKind, _reserveAmount)).AddTo(this);
        DroppablePurchaseLoop.RunAsync(clicks, _rewardedVideo, _rewardedVideoPlacement, _droppable, Grant, DestroyCancellationToken).Forget();
    }

    /// <summary>
    /// Called by the purchase loop only after a watched video, with the droppable not yet used and
    /// its drop still running. The null-forgiving reads depend on the checks in Start.
    /// </summary>
    private void Grant()
    {
        var kind = _reserveKind!;
        // The addition stays pending under this handle until the particles commit it, so the
        // handle has to reach Emit below; dropping it would leave the reward uncommitted.
        var handle = _reservesService!.AddReserveAmountDelayed(kind, _reserveAmount, ReserveAddPlacement.DroppableReserveEarn);
        _boosterTrackingService?.TrackDroppableReserveEarn(kind, _reserveAmount, BoosterPurchaseKind.RewardedVideo);
        // Without an anchor the particles start from this object's own position.
        var origin = (_earnParticlesAnchor ?? Transform).Position;
        _reserveEarnParticleSystemService!.Emit(kind, _reserveAmount, origin, handle);
        // Marks the pickup as spent. The purchase loop tests IsUsed before it grants, so a second
        // video watched on the same drop pays nothing.
        _droppable!.SetAsUsed();
    }
}
