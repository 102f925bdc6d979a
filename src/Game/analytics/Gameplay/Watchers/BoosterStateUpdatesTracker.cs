/*
 * Listens to two booster messages from Initialize until Dispose and hands the type, purchase kind
 * and start source of each to BoosterTrackingService, which does the reporting. It keeps no
 * booster state of its own.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Boosters;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>Reports boosters as they start and as running ones are extended, with how they were obtained and where.</summary>
public sealed class BoosterStateUpdatesTracker : IInitializable, IDisposable
{
    private readonly BoosterTrackingService _trackingService;
    private readonly IMessageReceiver _messageReceiver;
    private readonly CompositeDisposable _disposable = new();

    public BoosterStateUpdatesTracker(BoosterTrackingService trackingService, IMessageReceiver messageReceiver)
    {
        _trackingService = trackingService;
        _messageReceiver = messageReceiver;
    }

    public void Initialize()
    {
        _messageReceiver.Receive<BoosterStarted>()
            .Subscribe(m => _trackingService.TrackStart(m.Booster.BoosterType, m.PurchaseKind, m.StartSource))
            .AddTo(_disposable);
        // An extension has its own message and its own tracking call, so lengthening a running
        // booster is not counted as another start.
        _messageReceiver.Receive<BoosterDurationIncreased>()
            .Subscribe(m => _trackingService.TrackDurationIncrease(m.Booster.BoosterType, m.PurchaseKind, m.StartSource))
            .AddTo(_disposable);
    }

    /// <summary>
    /// Ends both subscriptions; the disposed container also disposes whatever is added later, so
    /// Initialize cannot revive this instance.
    /// </summary>
    public void Dispose() => _disposable.Dispose();
}
