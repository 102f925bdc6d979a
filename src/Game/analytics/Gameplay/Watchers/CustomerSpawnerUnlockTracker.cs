/*
 * Turns each spawner registration message into one analytics event carrying the spawner's title,
 * from Initialize until Dispose. It remembers nothing about spawners seen before.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>Reports every registration of a customer spawner ("CustomerSpawnerUnlocked"), again after each disable and enable.</summary>
public sealed class CustomerSpawnerUnlockTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IMessageReceiver _messageReceiver;
    private readonly CompositeDisposable _disposable = new();

    public CustomerSpawnerUnlockTracker(IAnalyticsService analyticsService, IMessageReceiver messageReceiver)
    {
        _analyticsService = analyticsService;
        _messageReceiver = messageReceiver;
    }

    /// <summary>
    /// There is no Take or Distinct here, so a spawner that registers three times sends three
    /// events with the same title. Anyone counting unlocks from this event has to allow for the
    /// repeats.
    /// </summary>
    public void Initialize() =>
        _messageReceiver.Receive<CustomerSpawnerRegisteredMessage>()
            .Subscribe(message => _analyticsService.ReportEvent(Keys.CustomerSpawnerUnlocked,
                new Dictionary<string, object> { [Parameters.CustomerSpawnerTitle] = message.SpawnerTitle }))
            .AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();
}
