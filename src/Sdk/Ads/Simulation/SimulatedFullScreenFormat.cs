namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// One full-screen format of the simulation. Each load request is answered once; loaded ads wait per unit until a
/// show takes them; a show becomes a <see cref="FullScreenAdSession"/> that walks the displayed, reward, hidden
/// steps. The interstitial format is the same machine whose sessions never grant rewards.
/// </summary>
internal sealed class SimulatedFullScreenFormat : IRewardedAdFormat
{
    private readonly SimulatedAdMediation _mediation;
    private readonly Dictionary<string, SimulatedAdUnit> _units = new(StringComparer.Ordinal);
    private readonly Queue<string> _scriptedLoads = new();
    // Made once: an automatic load is posted with its unit, so a load and its answer allocate nothing.
    private readonly Action<object> _answerAutomaticLoad;

    public SimulatedFullScreenFormat(SimulatedAdMediation mediation, AdFormat format)
    {
        _mediation = mediation;
        Format = format;
        _answerAutomaticLoad = AnswerAutomaticLoad;
    }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public AdFormat Format { get; }

    /// <summary>Load requests a scripted driver has still to answer, oldest first.</summary>
    public int PendingScriptedLoads => _scriptedLoads.Count;

    private double Revenue => Format == AdFormat.Rewarded ? _mediation.Settings.RewardedRevenue : _mediation.Settings.InterstitialRevenue;

    public void Load(string adUnitId)
    {
        SimulatedAdMediation.RequireUnit(adUnitId);
        if (_mediation.IsVerbose) _mediation.Verbose($"{Format} load requested");
        if (!_mediation.IsInitialized)
        {
            PostNotInitialized(adUnitId);
            return;
        }
        if (_mediation.Mode == AdSimulationMode.Scripted)
        {
            _scriptedLoads.Enqueue(adUnitId);
            return;
        }
        _mediation.Dispatcher.PostAfter(_mediation.LoadLatency(), _answerAutomaticLoad, Unit(adUnitId));
    }

    // A method of its own: a lambda capturing the unit id in Load would make its closure at every load.
    private void PostNotInitialized(string adUnitId) =>
        _mediation.Dispatcher.Post(() => FailLoad(adUnitId, AdErrorCodes.NotInitializedError));

    public bool IsReady(string adUnitId) =>
        _mediation.IsInitialized && _units.TryGetValue(adUnitId, out var unit) && unit.ReadyAds.Count > 0;

    public void Show(string adUnitId, string? placement = null, string? customData = null)
    {
        SimulatedAdMediation.RequireUnit(adUnitId);
        _mediation.Verbose($"{Format} show requested");
        var failure = !_mediation.IsInitialized ? AdErrorCodes.NotInitializedError
            : _mediation.CurrentFullScreenAd is not null ? AdErrorCodes.AlreadyShowingError
            : !IsReady(adUnitId) ? AdErrorCodes.NotReadyError
            : null;
        if (failure is not null)
        {
            // A refused show is answered like any other, on a later frame, and leaves the ad on screen alone.
            var info = new AdInfo(Format, "", placement ?? "", 0);
            _mediation.Dispatcher.Post(() => DisplayFailed?.Invoke(adUnitId, failure, info));
            return;
        }
        var loaded = _units[adUnitId].ReadyAds.Dequeue();
        var session = new FullScreenAdSession(this, adUnitId, loaded with { Placement = placement ?? "" });
        _mediation.CurrentFullScreenAd = session;
        if (_mediation.Mode == AdSimulationMode.Automatic)
        {
            _mediation.Dispatcher.PostAfter(SimulatedAdMediation.Seconds(_mediation.Settings.DisplayLatencySeconds), () =>
            {
                if (_mediation.Chance(_mediation.Settings.DisplayFailureRate)) session.FailDisplay(AdErrorCodes.DisplayFailureError);
                else session.Display();
            });
        }
    }

    /// <summary>Answers the oldest scripted load request; false when none is pending.</summary>
    public bool AnswerScriptedLoad(AdErrorInfo? error, string networkName)
    {
        if (!_scriptedLoads.TryDequeue(out var adUnitId)) return false;
        _mediation.Dispatcher.Post(() =>
        {
            if (error is null) CompleteLoad(adUnitId, networkName);
            else FailLoad(adUnitId, error);
        });
        return true;
    }

    // Session steps: each posts its callback, so it reaches the game on a later frame in the order of the steps.
    internal void PostDisplayed(FullScreenAdSession session) => _mediation.Dispatcher.Post(() =>
    {
        Displayed?.Invoke(session.AdUnitId, session.AdInfo);
        RevenuePaid?.Invoke(session.AdUnitId, session.AdInfo);
    });

    internal void PostDisplayFailed(FullScreenAdSession session, AdErrorInfo error) => _mediation.Dispatcher.Post(() =>
    {
        Release(session);
        DisplayFailed?.Invoke(session.AdUnitId, error, session.AdInfo);
    });

    internal void PostClicked(FullScreenAdSession session) =>
        _mediation.Dispatcher.Post(() => Clicked?.Invoke(session.AdUnitId, session.AdInfo));

    internal void PostReward(FullScreenAdSession session)
    {
        var reward = new AdReward(_mediation.Settings.RewardLabel, _mediation.Settings.RewardAmount);
        _mediation.Dispatcher.Post(() => RewardReceived?.Invoke(session.AdUnitId, reward, session.AdInfo));
    }

    internal void PostHidden(FullScreenAdSession session) => _mediation.Dispatcher.Post(() =>
    {
        Release(session);
        Hidden?.Invoke(session.AdUnitId, session.AdInfo);
    });

    internal void Verbose(string message)
    {
        if (_mediation.IsVerbose) _mediation.Verbose($"{Format} {message}");
    }

    private void Release(FullScreenAdSession session)
    {
        if (ReferenceEquals(_mediation.CurrentFullScreenAd, session)) _mediation.CurrentFullScreenAd = null;
    }

    private void AnswerAutomaticLoad(object state)
    {
        var unit = (SimulatedAdUnit)state;
        if (_mediation.DrawLoadFailure() is { } error) FailLoad(unit.AdUnitId, error);
        else CompleteLoad(unit.AdUnitId, _mediation.PickNetwork());
    }

    private SimulatedAdUnit Unit(string adUnitId)
    {
        if (!_units.TryGetValue(adUnitId, out var unit)) _units[adUnitId] = unit = new SimulatedAdUnit(adUnitId);
        return unit;
    }

    private void CompleteLoad(string adUnitId, string networkName)
    {
        var unit = Unit(adUnitId);
        var info = unit.Loaded(Format, networkName, Revenue);
        unit.ReadyAds.Enqueue(info);
        if (_mediation.IsVerbose) Verbose($"loaded from {networkName}");
        Loaded?.Invoke(adUnitId, info);
    }

    private void FailLoad(string adUnitId, AdErrorInfo error)
    {
        if (_mediation.IsVerbose) Verbose($"load failed: {error}");
        LoadFailed?.Invoke(adUnitId, error);
    }
}
