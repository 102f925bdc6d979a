namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// One full-screen ad unit of the simulation: its loaded ads waiting for a show, oldest first, and the ad its last
/// load reported, which the next load from the same network reuses instead of a new equal one.
/// </summary>
internal sealed class SimulatedAdUnit(string adUnitId)
{
    private AdInfo? _lastLoaded;

    public string AdUnitId { get; } = adUnitId;

    public Queue<AdInfo> ReadyAds { get; } = new();

    public AdInfo Loaded(AdFormat format, string networkName, double revenue)
    {
        if (_lastLoaded is not { } last || last.Format != format || !string.Equals(last.NetworkName, networkName, StringComparison.Ordinal)
            || !last.Revenue.Equals(revenue))
            _lastLoaded = last = new AdInfo(format, networkName, "", revenue);
        return last;
    }
}
