/*
 * Gives reserves for watching a rewarded video. Start hides the view when there is nothing to
 * give; otherwise it fills the view and starts a loop that lasts until the component is destroyed.
 * Each pass waits for a click, tracks it, shows the video and, if it was watched, adds the reserve
 * and tracks the earning. Construct must have supplied the services before Start.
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

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>
/// The video offer beside a conversion point: each video watched to the end gives a fixed amount of one reserve kind
/// at once. Clicks while a video shows start no second one.
/// </summary>
public sealed class ConversionPointRewardedVideoReservesPresenter : Behaviour
{
    /// <summary>What the offer gives.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _reserveKind;
    /// <summary>How much per watched video; 0 or less switches the offer off.</summary>
    [SerializeField] private int _reserveAmount;
    [SerializeField] private ConversionPointRewardedVideoReservesView? _rewardedVideoReservesView;
    /// <summary>The offer's ad placement.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;

    private IRewardedVideoService _rewardedVideoService = null!;
    private IReservesService _reservesService = null!;
    private IConversionPointUiInteractionTrackingService _uiTrackingService = null!;
    private IBoosterTrackingService _boosterTrackingService = null!;

    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public int ReserveAmount { get => _reserveAmount; set => _reserveAmount = value; }
    public ConversionPointRewardedVideoReservesView? RewardedVideoReservesView { get => _rewardedVideoReservesView; set => _rewardedVideoReservesView = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }

    public void Construct(IRewardedVideoService rewardedVideoService, IReservesService reservesService,
        IConversionPointUiInteractionTrackingService uiTrackingService, IBoosterTrackingService boosterTrackingService)
    {
        _rewardedVideoService = rewardedVideoService;
        _reservesService = reservesService;
        _uiTrackingService = uiTrackingService;
        _boosterTrackingService = boosterTrackingService;
    }

    protected override void Start()
    {
        // Checked before the offer's settings, so even a switched-off offer needs a view.
        var view = _rewardedVideoReservesView ?? throw new InvalidOperationException($"'{GameObject.Name}' has no offer view");
        // An unset kind or an amount of 0 ends here, so the loop never starts; this is why the
        // loop can use the kind without a null check.
        if (_reserveKind is null || _reserveAmount <= 0)
        {
            view.HideImmediately();
            return;
        }
        view.Init(_reserveKind, _reserveAmount);
        RunRewardedVideoShowLoop(view, DestroyCancellationToken).Forget();
    }

    private async Task RunRewardedVideoShowLoop(ConversionPointRewardedVideoReservesView view, CancellationToken ct)
    {
        // Runs before the first wait, so a missing placement fails the task at once. The exception
        // goes to Forget, not to the caller of Start.
        var placement = _rewardedVideoPlacement ?? throw new InvalidOperationException($"'{GameObject.Name}' has no ad placement");
        while (!ct.IsCancellationRequested)
        {
            // Each pass listens for a single click. Nothing listens while the video call below is
            // pending, so clicks made then are dropped, not queued.
            await view.OnButtonClickAsObservable().FirstAsTask(ct);
            // Tracked before the video is requested, so clicks that end without a reward are
            // counted too.
            _uiTrackingService.TrackRewardedVideoReservesButtonClick(_reserveKind!, _reserveAmount);
            var result = await _rewardedVideoService.TryShowRewardedVideoAsync(placement.Placement, ct);
            // With any other result nothing is given and the loop waits for the next click.
            if (result != RewardedVideoShowResult.Watched) continue;
            _reservesService.AddReserveAmount(_reserveKind!, _reserveAmount, ReserveAddPlacement.ConversionPointRewardedVideo);
            _boosterTrackingService.TrackConversionPointReservesEarn(_reserveKind!, _reserveAmount, BoosterPurchaseKind.RewardedVideo);
        }
    }
}
