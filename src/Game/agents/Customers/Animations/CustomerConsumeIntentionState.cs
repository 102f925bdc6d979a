using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers.Actions;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Shown while the customer queues: the sad popup when it is turned away or while the shop can make nothing, the
/// product with the production's progress while it is made, and the payment when it is done.
/// </summary>
public sealed class CustomerConsumeIntentionState : CustomerStateBase
{
    [SerializeField] private Customer? _customer;
    [SerializeField] private CustomerPopup? _popup;
    /// <summary>Where the earned coins start their flight.</summary>
    [SerializeField] private Transform? _earnReservesPsSource;
    [SerializeField] private float _popupShowDelay = 1f;
    [SerializeField] private float _negativePopupDurationMin = 2f;
    [SerializeField] private float _negativePopupDurationMax = 3f;
    [SerializeField] private float _queueProductPopupDurationMin = 2f;
    [SerializeField] private float _queueProductPopupDurationMax = 3f;
    [SerializeField] private float _queueProductPopupCooldownMin = 2f;
    [SerializeField] private float _queueProductPopupCooldownMax = 4f;

    private CustomerConsumeIntentionTask? _task;
    private ConsumeIntentionState _state;
    // The shops whose stashed count and run progress the customer listens to, while it does.
    private ShopReservesProducer? _stashedCountSource;
    private ShopReservesProducer? _progressSource;
    private ProductId? _waitedProduct;
    private float _waitedProgress;
    private bool _progressShowPending;
    private bool _sadShowPending;
    private float _sadShowWaited;
    private Action? _onQueuePlaceNotFound;
    private Action? _onStayInsideQueue;
    private Action? _onWaitForProduction;
    private Action? _onProduced;
    private Action<int>? _onStashedProductionCount;
    private Action<float>? _onProductionProgress;

    public void Configure(Customer customer, CustomerPopup popup, Transform earnReservesPsSource)
    {
        _customer = customer;
        _popup = popup;
        _earnReservesPsSource = earnReservesPsSource;
    }

    protected override void OnEnable()
    {
        _state = ConsumeIntentionState.None;
        _task = Task as CustomerConsumeIntentionTask;
        if (_task is null) return;
        // Made once: a pooled customer subscribes again at every life.
        _task.OnQueuePlaceNotFound += _onQueuePlaceNotFound ??= OnQueuePlaceNotFound;
        _task.OnStayInsideQueue += _onStayInsideQueue ??= OnStayInsideQueue;
        _task.OnWaitForProduction += _onWaitForProduction ??= OnWaitForProduction;
        _task.OnProduced += _onProduced ??= OnProduced;
    }

    protected override void OnDisable()
    {
        if (_task is not null)
        {
            _task.OnQueuePlaceNotFound -= _onQueuePlaceNotFound;
            _task.OnStayInsideQueue -= _onStayInsideQueue;
            _task.OnWaitForProduction -= _onWaitForProduction;
            _task.OnProduced -= _onProduced;
        }
        CancelPendingShows();
        StopListeningToStashedCount();
        StopListeningToProgress();
    }

    private void StopListeningToStashedCount()
    {
        _stashedCountSource?.StopListeningToStashedProductionCount(_onStashedProductionCount!);
        _stashedCountSource = null;
    }

    private void StopListeningToProgress()
    {
        _progressSource?.StopListeningToProductionProgress(_onProductionProgress!);
        _progressSource = null;
    }

    private bool Enter(ConsumeIntentionState state)
    {
        if (_state == state) return false;
        _state = state;
        CancelPendingShows();
        _popup?.Hide();
        return true;
    }

    private void OnQueuePlaceNotFound()
    {
        if (!Enter(ConsumeIntentionState.QueuePlaceNotFound)) return;
        if (_customer is { CanShowSadPopup: true })
            _popup?.Show(CustomerRandom.Range(Context, _negativePopupDurationMin, _negativePopupDurationMax), MoodIconType.Sad);
    }

    private void OnStayInsideQueue()
    {
        if (!Enter(ConsumeIntentionState.StayInQueue) || _task?.Shop?.Value is not { } shop) return;
        StopListeningToStashedCount();
        _stashedCountSource = shop.ShopReservesProducer;
        _stashedCountSource.ListenToStashedProductionCount(_onStashedProductionCount ??= OnStashedProductionCount);
    }

    private void OnStashedProductionCount(int count)
    {
        CancelPendingShows();
        if (count != 0 || _customer is not { CanShowSadPopup: true })
        {
            _popup?.Hide();
            return;
        }
        _sadShowPending = true;
        _sadShowWaited = 0f;
    }

    private void OnWaitForProduction()
    {
        if (!Enter(ConsumeIntentionState.WaitForProduct) || _task?.Shop?.Value is not { } shop) return;
        _waitedProduct = shop.ProductId ?? _customer?.ConsumeProductId;
        StopListeningToProgress();
        _progressSource = shop.ShopReservesProducer;
        _progressSource.ListenToProductionProgress(_onProductionProgress ??= OnProductionProgress);
    }

    // The progress changes on every fixed step while the shop works: until the popup shows, one deferred show takes
    // the latest value, rather than a sequence and a closure queued for every step.
    private void OnProductionProgress(float progress)
    {
        if (_popup is null) return;
        if (_popup.IsShown())
        {
            _popup.UpdateProductionProgressIcon(progress);
            return;
        }
        _waitedProgress = progress;
        if (_progressShowPending) return;
        _progressShowPending = true;
    }

    // The deferred shows run here, in the frame a tween would have run them, without a sequence or closure each.
    protected override void LateUpdate()
    {
        if (_progressShowPending) ShowProgress();
        if (!_sadShowPending) return;
        _sadShowWaited += Context.Time.DeltaTime;
        if (_sadShowWaited < _popupShowDelay) return;
        _sadShowPending = false;
        _popup?.Show(CustomerRandom.Range(Context, _queueProductPopupDurationMin, _queueProductPopupDurationMax),
            CustomerRandom.Range(Context, _queueProductPopupCooldownMin, _queueProductPopupCooldownMax), MoodIconType.Sad);
    }

    private void CancelPendingShows()
    {
        _progressShowPending = false;
        _sadShowPending = false;
    }

    private void ShowProgress()
    {
        _progressShowPending = false;
        if (_popup is null) return;
        _popup.SetProgressIcon(_waitedProgress, _waitedProduct);
        _popup.Show(MoodIconType.None);
    }

    private void OnProduced()
    {
        if (_task?.Shop?.Value is { } shop && _earnReservesPsSource is not null)
            shop.ConvertProductionsIntoEarnedReservesIfPossible(_earnReservesPsSource);
    }

    /// <summary>Where the customer stands in its queue visit.</summary>
    public enum ConsumeIntentionState
    {
        None = 0,
        QueuePlaceNotFound = 1,
        StayInQueue = 2,
        WaitForProduct = 3,
    }
}
