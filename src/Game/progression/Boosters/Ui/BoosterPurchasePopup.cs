/*
 * Runs the purchase popup of one booster type, from showing the right offer to reporting how it
 * ended. Construct supplies the services and the type's saved model, and Start then wires the
 * buttons. The saved activation count picks which offer button is active; a free click buys at
 * once, while the video button feeds an async loop that buys only after a watched video. Both
 * routes end in Purchase and both close buttons in Close, and each of these publishes a hide
 * request by booster type instead of destroying the popup itself.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>
/// Sells one booster type: free while the type was never requested, afterwards for a rewarded video watched to
/// the end (any other outcome leaves the popup open for another try). A purchase requests the booster and closes
/// the popup; so do neither of the close buttons, which only close it.
/// </summary>
public sealed class BoosterPurchasePopup : Behaviour
{
    /// <summary>The booster sold.</summary>
    [SerializeField] private BoosterType _boosterType;
    /// <summary>The seconds one purchase runs it.</summary>
    [SerializeField] private float _boosterDuration;
    /// <summary>Buys with a rewarded video.</summary>
    [SerializeField] private Button? _buttonPurchase;
    /// <summary>Claims the first one free.</summary>
    [SerializeField] private Button? _buttonPurchaseFree;
    [SerializeField] private Button? _buttonClose;
    /// <summary>The full-screen area around the card that closes it.</summary>
    [SerializeField] private Button? _buttonCloseTransparent;
    /// <summary>The rewarded-video placement of the purchase.</summary>
    [SerializeField] private ScriptablePlacement? _rewardedVideoPlacement;

    private IMessageBroker? _messages;
    private IRewardedVideoService? _rewardedVideo;
    private IBoostersUiInteractionTrackingService? _interactionTrackingService;
    private BoosterStartSource _startSource;
    /// <summary>
    /// Saved state of the type sold; its activation count decides between the free and the video
    /// offer.
    /// </summary>
    private BoosterModel? _boosterTypeModel;
    private IBoosterPurchasePopupListener? _listener;

    public BoosterType BoosterType { get => _boosterType; set => _boosterType = value; }
    public float BoosterDuration { get => _boosterDuration; set => _boosterDuration = value; }
    public Button? ButtonPurchase { get => _buttonPurchase; set => _buttonPurchase = value; }
    public Button? ButtonPurchaseFree { get => _buttonPurchaseFree; set => _buttonPurchaseFree = value; }
    public Button? ButtonClose { get => _buttonClose; set => _buttonClose = value; }
    public Button? ButtonCloseTransparent { get => _buttonCloseTransparent; set => _buttonCloseTransparent = value; }
    public ScriptablePlacement? RewardedVideoPlacement { get => _rewardedVideoPlacement; set => _rewardedVideoPlacement = value; }

    public BoosterStartSource StartSource => _startSource;

    /// <summary>
    /// Must run after the booster type is set, since the type is the key of the saved model, and
    /// before Start, which subscribes to that model.
    /// </summary>
    public void Construct(IMessageBroker messages, IRewardedVideoService rewardedVideo, BoostersStorageService boostersStorageService,
        IBoostersUiInteractionTrackingService interactionTrackingService, BoosterStartSource startSource)
    {
        _messages = messages;
        _rewardedVideo = rewardedVideo;
        _interactionTrackingService = interactionTrackingService;
        _startSource = startSource;
        _boosterTypeModel = boostersStorageService.GetOrCreate((int)_boosterType).GetOrAdd<BoosterModel>();
    }

    /// <summary>
    /// Set it before Start runs, or the listener misses the call that the popup is shown; the later
    /// success and cancel calls read the field when they happen.
    /// </summary>
    public void SetListener(IBoosterPurchasePopupListener? listener) => _listener = listener;

    protected override void Start()
    {
        if (_buttonPurchase is not null)
        {
            // Tracking has its own subscription apart from the loop below, so a click is also
            // counted while a video is being shown.
            _buttonPurchase.OnClickAsObservable()
                .Subscribe(_ => _interactionTrackingService?.TrackPopupPurchaseButtonClick(_boosterType, BoosterPurchaseKind.RewardedVideo))
                .AddTo(this);
            PurchaseLoopAsync(_buttonPurchase.OnClickAsObservable(), DestroyCancellationToken).Forget();
        }
        // Stays subscribed while the popup lives, so a change of the count swaps the offer in an
        // open popup too.
        _boosterTypeModel?.GetActivationsCountProp().Subscribe(ShowOffer).AddTo(this);
        _buttonPurchaseFree?.OnClickAsObservable().Subscribe(_ =>
        {
            _interactionTrackingService?.TrackPopupPurchaseButtonClick(_boosterType, BoosterPurchaseKind.Free);
            Purchase(BoosterPurchaseKind.Free);
        }).AddTo(this);
        foreach (var close in new[] { _buttonClose, _buttonCloseTransparent })
        {
            close?.OnClickAsObservable().Subscribe(_ => Close()).AddTo(this);
        }
        _listener?.OnBoosterPurchasePopupShown();
    }

    // The free claim stands only while the type has never been requested, from anywhere.
    private void ShowOffer(int activationsCount)
    {
        // Exactly one of the two is active: a count of 0 shows the free claim, 1 or more the video
        // button. The template puts both in the same spot, and the Enter key also goes by which
        // one is active.
        _buttonPurchaseFree?.GameObject.SetActive(activationsCount <= 0);
        _buttonPurchase?.GameObject.SetActive(activationsCount > 0);
    }

    /// <summary>
    /// Handles one click at a time: the next click is awaited only after the current video has
    /// returned its result, so clicks made meanwhile do not start a second one. It ends when the
    /// popup's destruction cancels the token.
    /// </summary>
    private async Task PurchaseLoopAsync(Observable<Unit> clicks, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            await clicks.FirstAsync(ct);
            // With no video service or placement the click buys nothing, and the loop waits for
            // the next one.
            if (_rewardedVideo is null || _rewardedVideoPlacement is null) continue;
            var result = await _rewardedVideo.TryShowRewardedVideoAsync(_rewardedVideoPlacement, ct);
            if (result == RewardedVideoShowResult.Watched) Purchase(BoosterPurchaseKind.RewardedVideo);
        }
    }

    /// <summary>
    /// Order matters: the booster is requested before the popup is asked to hide, and the listener
    /// hears of the success last.
    /// </summary>
    private void Purchase(BoosterPurchaseKind purchaseKind)
    {
        _messages?.Publish(new BoosterRequested(_boosterType, _boosterDuration, purchaseKind, _startSource));
        _messages?.Publish(new BoosterPurchasePopupHideRequested(_boosterType));
        _listener?.OnBoosterPurchaseSuccess();
    }

    /// <summary>
    /// Requests no booster and leaves the activation count alone, so the same offer stands when the
    /// popup is next opened.
    /// </summary>
    private void Close()
    {
        _interactionTrackingService?.TrackPopupCloseButtonClick(_boosterType);
        _messages?.Publish(new BoosterPurchasePopupHideRequested(_boosterType));
        _listener?.OnBoosterPurchaseCanceled();
    }
}
