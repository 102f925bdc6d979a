/*
 * Runs the rewarded offer as one async loop: show the button, wait for a press, show the video,
 * have the spawner send its extra vehicle, hide the button, wait out the cooldown. Construct has
 * to supply the services before Start, which launches the loop beside two independent
 * subscriptions, one filling the amount label and one tracking presses. The destroy token governs
 * all three, so hiding the button does not stop the loop.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>
/// The rewarded offer of a customer spawner: a video watched to the end sends one extra vehicle of customers at
/// once, then the offer rests for the spawner's cooldown. A video that is not watched leaves the offer up.
/// </summary>
public sealed class CustomerSpawnerExtraTransportButtonPresenter : Behaviour
{
    [SerializeField] private CustomerGeneratorSpawner? _spawner;
    [SerializeField] private Button? _button;
    /// <summary>The offer's ad placement.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;
    /// <summary>How many customers the extra vehicle brings.</summary>
    [SerializeField] private Label? _customersAmountLabel;

    private IRewardedVideoService _rewardedVideo = null!;
    private IBoosterTrackingService _boosterTrackingService = null!;
    private ICustomerSpawnerUiInteractionTrackingService _uiInteractionTrackingService = null!;

    public CustomerGeneratorSpawner? Spawner { get => _spawner; set => _spawner = value; }
    public Button? Button { get => _button; set => _button = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }
    public Label? CustomersAmountLabel { get => _customersAmountLabel; set => _customersAmountLabel = value; }

    /// <summary>True while the offer rests after a watched video.</summary>
    public bool IsCoolingDown { get; private set; }

    public void Construct(IRewardedVideoService rewardedVideo, IBoosterTrackingService boosterTrackingService,
        ICustomerSpawnerUiInteractionTrackingService uiInteractionTrackingService)
    {
        _boosterTrackingService = boosterTrackingService;
        _rewardedVideo = rewardedVideo;
        _uiInteractionTrackingService = uiInteractionTrackingService;
    }

    protected override void Start()
    {
        // The spawner creates its extra amount property in Awake only when it has an id, so
        // without one there is nothing to subscribe to.
        if (_spawner?.SpawnerId is null || _button is null) return;
        _spawner.ExtraCustomersAmountProp
            .Subscribe(amount => { if (_customersAmountLabel is not null) _customersAmountLabel.Text = amount.ToString(); })
            .RegisterTo(DestroyCancellationToken);
        // Kept apart from the loop, so a press is reported whatever the video's result turns out
        // to be.
        _button.OnClickAsObservable().Subscribe(_ => _uiInteractionTrackingService.TrackExtraTransportButtonClick(_spawner.Data.Title)).RegisterTo(DestroyCancellationToken);
        RunPurchaseLoopAsync(_spawner, _button, DestroyCancellationToken).Forget();
    }

    private async Task RunPurchaseLoopAsync(CustomerGeneratorSpawner spawner, Button button, CancellationToken ct)
    {
        // Thrown inside the async method, so it faults the task instead of Start, before the
        // button's visibility is touched.
        var placement = _rewardedVideoPlacement ?? throw new InvalidOperationException($"'{GameObject.Name}' has no ad placement");
        while (!ct.IsCancellationRequested)
        {
            IsCoolingDown = false;
            button.GameObject.SetActive(true);
            RewardedVideoShowResult result;
            do
            {
                // Listens afresh for one press per attempt; presses made while a video is being
                // shown are not queued for another.
                await button.OnClickAsObservable().FirstAsTask(ct);
                result = await _rewardedVideo.TryShowRewardedVideoAsync(placement, ct);
            }
            while (result != RewardedVideoShowResult.Watched);

            spawner.SpawnExtraTransport();
            _boosterTrackingService.TrackCustomerSpawnerExtraTransport(spawner.Data.Title, BoosterPurchaseKind.RewardedVideo);
            button.GameObject.SetActive(false);
            IsCoolingDown = true;
            // Counted in scaled time, so at double time scale a cooldown of 100 passes in 50 real
            // seconds.
            await Frames.Delay(spawner.ExtraCustomersCooldown, TimeKind.Scaled, ct);
        }
    }
}
