namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Told when a burst it launched has landed: its last particle has died and its object is back in its pool.</summary>
public interface IAttractedBurstLandingListener<in TKey>
{
    /// <param name="key">The burst's key.</param>
    /// <param name="amount">What the burst stood for, as given at its launch.</param>
    /// <param name="addition">The pending addition given at its launch, for the listener to commit.</param>
    void OnBurstLanded(TKey key, int amount, IDisposable addition);
}
