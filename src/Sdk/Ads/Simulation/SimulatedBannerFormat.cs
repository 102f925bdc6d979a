using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// The banner format of the simulation. A created banner loads by itself; a failed load tries again after the
/// settings' wait (in scripted mode it waits for the driver again), so a banner never stays silent. Revenue is
/// paid once per loaded ad, when it first reaches the screen.
/// </summary>
internal sealed class SimulatedBannerFormat : IBannerAdFormat
{
    private readonly SimulatedAdMediation _mediation;
    private readonly List<BannerAd> _banners = [];
    private readonly Queue<BannerAd> _scriptedLoads = new();
    // Made once: an automatic load and a retry are posted with their banner, so a banner failing again and again
    // allocates nothing.
    private readonly Action<object> _answerAutomaticLoad;
    private readonly Action<object> _retryLoad;
    private readonly Action<object> _payRevenue;

    public SimulatedBannerFormat(SimulatedAdMediation mediation)
    {
        _mediation = mediation;
        _answerAutomaticLoad = AnswerAutomaticLoad;
        _retryLoad = banner => StartLoad((BannerAd)banner);
        _payRevenue = PayRevenue;
    }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;

    public BannerAd? Visible => _banners.FirstOrDefault(banner => banner.IsVisible);

    public int PendingScriptedLoads => _scriptedLoads.Count;

    public void Create(string adUnitId, BannerPosition position)
    {
        SimulatedAdMediation.RequireUnit(adUnitId);
        if (Find(adUnitId) is not null) return;
        var banner = new BannerAd(this, adUnitId, position);
        _banners.Add(banner);
        _mediation.Verbose($"banner created at {position}");
        StartLoad(banner);
    }

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        if (Created(adUnitId, "colour") is { } banner) banner.BackgroundColor = color;
    }

    public void Show(string adUnitId)
    {
        if (Created(adUnitId, "show") is not { } banner) return;
        banner.IsShowRequested = true;
        PostImpressionIfNew(banner);
    }

    public void Hide(string adUnitId)
    {
        if (Created(adUnitId, "hide") is { } banner) banner.IsShowRequested = false;
    }

    /// <summary>Answers the oldest scripted banner load; false when none is pending.</summary>
    public bool AnswerScriptedLoad(AdErrorInfo? error, string networkName)
    {
        if (!_scriptedLoads.TryDequeue(out var banner)) return false;
        _mediation.Dispatcher.Post(() => Answer(banner, error, networkName));
        return true;
    }

    internal void PostClicked(BannerAd banner)
    {
        var info = banner.AdInfo!;
        _mediation.Dispatcher.Post(() => Clicked?.Invoke(banner.AdUnitId, info));
    }

    private void StartLoad(BannerAd banner)
    {
        if (_mediation.Mode == AdSimulationMode.Scripted)
        {
            _scriptedLoads.Enqueue(banner);
            return;
        }
        _mediation.Dispatcher.PostAfter(_mediation.LoadLatency(), _answerAutomaticLoad, banner);
    }

    private void AnswerAutomaticLoad(object state)
    {
        var error = !_mediation.IsInitialized ? AdErrorCodes.NotInitializedError : _mediation.DrawLoadFailure();
        Answer((BannerAd)state, error, _mediation.PickNetwork());
    }

    private void Answer(BannerAd banner, AdErrorInfo? error, string networkName)
    {
        if (error is not null)
        {
            if (_mediation.IsVerbose) _mediation.Verbose($"banner load failed: {error}");
            LoadFailed?.Invoke(banner.AdUnitId, error);
            if (_mediation.Mode == AdSimulationMode.Scripted) StartLoad(banner);
            else _mediation.Dispatcher.PostAfter(SimulatedAdMediation.Seconds(_mediation.Settings.BannerRetrySeconds), _retryLoad, banner);
            return;
        }
        banner.AdInfo = new AdInfo(AdFormat.Banner, networkName, "", _mediation.Settings.BannerRevenue);
        banner.IsImpressionCounted = false;
        _mediation.Verbose($"banner loaded from {networkName}");
        Loaded?.Invoke(banner.AdUnitId, banner.AdInfo);
        PostImpressionIfNew(banner);
    }

    private void PostImpressionIfNew(BannerAd banner)
    {
        if (!banner.IsVisible || banner.IsImpressionCounted) return;
        banner.IsImpressionCounted = true;
        banner.PaidInfo = banner.AdInfo!;
        _mediation.Dispatcher.PostAfter(TimeSpan.Zero, _payRevenue, banner);
    }

    private void PayRevenue(object state)
    {
        var banner = (BannerAd)state;
        RevenuePaid?.Invoke(banner.AdUnitId, banner.PaidInfo!);
    }

    // A plain walk: a lookup by a capturing predicate made a closure at every show and hide.
    private BannerAd? Find(string adUnitId)
    {
        foreach (var banner in _banners)
        {
            if (banner.AdUnitId == adUnitId) return banner;
        }
        return null;
    }

    private BannerAd? Created(string adUnitId, string call)
    {
        var banner = Find(adUnitId);
        if (banner is null) Log.Warning($"Ad mediation: banner {call} before the banner was created; ignored");
        return banner;
    }
}
