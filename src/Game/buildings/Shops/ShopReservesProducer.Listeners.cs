using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

// The queueing customers watch the run's progress and the stashed count from their arrival at the head or in the
// queue to their leaving. A subscription each made a new observer at every visit; they listen to kept lists, told
// by one subscription the shop makes with its values, so they hear each change at the moment they heard it before.
public partial class ShopReservesProducer
{
    private readonly ListenerList<float> _progressListeners = new();
    private readonly ListenerList<int> _stashedCountListeners = new();

    /// <summary>Tells <paramref name="listener"/> the run's progress now and at every change until it stops listening.</summary>
    public void ListenToProductionProgress(Action<float> listener)
    {
        _progressListeners.Add(listener);
        listener(_productionProgressProp.Value);
    }

    public void StopListeningToProductionProgress(Action<float> listener) => _progressListeners.Remove(listener);

    /// <summary>Tells <paramref name="listener"/> the stashed productions count now and at every change until it stops listening.</summary>
    public void ListenToStashedProductionCount(Action<int> listener)
    {
        _stashedCountListeners.Add(listener);
        listener(_stashedProductionCountProp.CurrentValue);
    }

    public void StopListeningToStashedProductionCount(Action<int> listener) => _stashedCountListeners.Remove(listener);

    private void ForwardToListeners()
    {
        // Both values are told at once on subscription, to nobody yet.
        _productionProgressProp.Subscribe(this, static (progress, producer) => producer._progressListeners.Tell(progress)).AddTo(_disposable);
        _stashedProductionCountProp.Subscribe(this, static (count, producer) => producer._stashedCountListeners.Tell(count)).AddTo(_disposable);
    }
}
