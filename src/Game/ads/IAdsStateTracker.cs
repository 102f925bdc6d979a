namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// A listener of the ad services that the ads start-up runs once, after the ad adapters have started; disposing it
/// ends its subscriptions.
/// </summary>
public interface IAdsStateTracker : IDisposable
{
    void Run();
}
