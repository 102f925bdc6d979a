/*
 * Turns a share of a drone's price into a fixed reward and runs a loop that grants it for watched
 * videos. Construct must have run before Init, which works out the amount, fills the view and
 * either hides it or starts the loop. Clicks have two independent listeners: one reports them to
 * tracking, the other drives the loop. Both are tied to this object's DestroyCancellationToken,
 * while SetButtonBlocked acts on the showing animation alone and does not end the loop.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>
/// The video offer beside a shop drone's pay-in spot: a video watched to the end adds a fixed share of the price to
/// the player's stock at once, for the player to pay in. A share under ten switches the offer off for good.
/// </summary>
public sealed class ShopDroneRewardedVideoReservesPresenter : Behaviour
{
    [SerializeField] private ShopDroneRewardedVideoReservesView? _rewardedVideoReservesView;
    [SerializeField] private ShopDroneRewardedVideoReservesButtonShowingAnimation? _buttonShowingAnimation;
    /// <summary>The offer's ad placement.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;
    /// <summary>The share of the price a video gives, from 0 to 1.</summary>
    [SerializeField] private float _targetReserveAmountRatio = 0.25f;

    private IRewardedVideoService _rewardedVideoService = null!;
    private IReservesService _reservesService = null!;
    private IBoosterTrackingService _boosterTrackingService = null!;
    private IShopDroneUiInteractionTrackingService _uiInteractionTrackingService = null!;
    private ReserveKind? _reserveKind;
    private int _reserveAmountPerRewardedVideo;

    public ShopDroneRewardedVideoReservesView? RewardedVideoReservesView { get => _rewardedVideoReservesView; set => _rewardedVideoReservesView = value; }
    public ShopDroneRewardedVideoReservesButtonShowingAnimation? ButtonShowingAnimation { get => _buttonShowingAnimation; set => _buttonShowingAnimation = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }
    /// <summary>
    /// Values outside the range are pulled to the nearest end, so 1.5 is kept as 1. Init reads the
    /// ratio once, so a later change does not alter an amount already worked out.
    /// </summary>
    public float TargetReserveAmountRatio { get => _targetReserveAmountRatio; set => _targetReserveAmountRatio = Math.Clamp(value, 0f, 1f); }

    /// <summary>What one watched video gives.</summary>
    public int ReserveAmountPerRewardedVideo => _reserveAmountPerRewardedVideo;

    public void Construct(IRewardedVideoService rewardedVideoService, IReservesService reservesService,
        IBoosterTrackingService boosterTrackingService, IShopDroneUiInteractionTrackingService uiInteractionTrackingService)
    {
        _boosterTrackingService = boosterTrackingService;
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _rewardedVideoService = rewardedVideoService;
        _reservesService = reservesService;
    }

    /// <summary>The amount a video gives is the ratio's share of the target, cut down to whole tens.</summary>
    public static int AmountPerVideo(float ratio, int target) => (int)MathF.Floor(ratio * target) / 10 * 10;

    public void Init(ReserveKind reserveKind, int targetReserveAmount)
    {
        var view = _rewardedVideoReservesView ?? throw new InvalidOperationException($"'{GameObject.Name}' has no offer view");
        _reserveKind = reserveKind;
        // With the default ratio of 0.25, a target of 150 gives 37.5, floored to 37 and cut to 30;
        // a target of 30 gives 7, which is cut to 0 and hides the offer below.
        _reserveAmountPerRewardedVideo = AmountPerVideo(_targetReserveAmountRatio, targetReserveAmount);
        // Kept apart from the loop, so it also reports clicks whose video is not watched to the
        // end.
        view.OnButtonClickAsObservable().Subscribe(_ => _uiInteractionTrackingService.TrackRewardedVideoReservesButtonClick(reserveKind, _reserveAmountPerRewardedVideo)).RegisterTo(DestroyCancellationToken);
        view.Init(reserveKind, _reserveAmountPerRewardedVideo);
        if (_reserveAmountPerRewardedVideo <= 0)
        {
            view.HideImmediately();
            return;
        }
        RunRewardedVideoLoopAsync(view, DestroyCancellationToken).Forget();
    }

    public void SetButtonBlocked() => _buttonShowingAnimation?.SetBlocked();

    private async Task RunRewardedVideoLoopAsync(ShopDroneRewardedVideoReservesView view, CancellationToken ct)
    {
        // Thrown inside an async method, so a missing placement faults the loop's task and does
        // not stop Init.
        var placement = _rewardedVideoPlacement ?? throw new InvalidOperationException($"'{GameObject.Name}' has no ad placement");
        while (!ct.IsCancellationRequested)
        {
            await view.OnButtonClickAsObservable().FirstAsTask(ct);
            var result = await _rewardedVideoService.TryShowRewardedVideoAsync(placement, ct);
            // Any other result gives nothing and goes back to waiting for a new click.
            if (result != RewardedVideoShowResult.Watched) continue;
            // The reward goes to the player's stock and not to the paid amount, so the price still
            // has to be paid in at the spot.
            _reservesService.AddReserveAmount(_reserveKind!, _reserveAmountPerRewardedVideo, ReserveAddPlacement.LockedShopDroneRewardedVideo);
            _boosterTrackingService.TrackShopDroneReservesEarn(_reserveKind!, _reserveAmountPerRewardedVideo, BoosterPurchaseKind.RewardedVideo);
        }
    }
}
