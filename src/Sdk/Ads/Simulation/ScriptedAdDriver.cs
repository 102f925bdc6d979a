namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// Completes a scripted simulation's work by hand, for headless tests: initialisation, each load request in order,
/// the pending show, and the player's click, reward and close. Every step posts its callback, which the game sees
/// on a later frame, exactly as with the automatic simulation. Steps that would break the SDK's promises throw.
/// </summary>
public sealed class ScriptedAdDriver
{
    /// <summary>The network name scripted loads report unless a test names another.</summary>
    public const string DefaultNetworkName = "Scripted Network";

    private readonly SimulatedAdMediation _mediation;

    public ScriptedAdDriver(SimulatedAdMediation mediation)
    {
        if (mediation.Mode != AdSimulationMode.Scripted)
            throw new ArgumentException("The mediation must be created in scripted mode", nameof(mediation));
        _mediation = mediation;
    }

    /// <summary>The show waiting for <see cref="Display"/>, or the ad on screen; null when there is none.</summary>
    public FullScreenAdSession? CurrentAd => _mediation.CurrentFullScreenAd;

    public int PendingLoads(AdFormat format) =>
        format == AdFormat.Banner ? _mediation.BannerFormat.PendingScriptedLoads : _mediation.FullScreen(format).PendingScriptedLoads;

    /// <summary>Delivers the initialised callback; <paramref name="succeeds"/> overrides the settings' flag.</summary>
    public void CompleteInitialization(bool? succeeds = null)
    {
        if (!_mediation.IsInitializationPending) throw new InvalidOperationException("No initialisation is pending");
        _mediation.Dispatcher.Post(() => _mediation.CompleteInitialization(succeeds));
    }

    /// <summary>Fills the oldest pending load of the format.</summary>
    public void CompleteLoad(AdFormat format, string networkName = DefaultNetworkName) => Answer(format, null, networkName);

    /// <summary>Fails the oldest pending load of the format; no fill unless another error is given.</summary>
    public void FailLoad(AdFormat format, AdErrorInfo? error = null) => Answer(format, error ?? AdErrorCodes.NoFillError, "");

    /// <summary>Puts the pending show on screen.</summary>
    public FullScreenAdSession Display()
    {
        var session = Pending();
        session.Display();
        return session;
    }

    /// <summary>Fails the pending show; a display failure unless another error is given.</summary>
    public void FailDisplay(AdErrorInfo? error = null) => Pending().FailDisplay(error ?? AdErrorCodes.DisplayFailureError);

    public void Click() => OnScreen().Click();

    public void GrantReward() => OnScreen().GrantReward();

    public void Close() => OnScreen().Close();

    public void ClickBanner() =>
        (_mediation.VisibleBanner ?? throw new InvalidOperationException("No banner is on screen")).Click();

    private void Answer(AdFormat format, AdErrorInfo? error, string networkName)
    {
        var answered = format == AdFormat.Banner
            ? _mediation.BannerFormat.AnswerScriptedLoad(error, networkName)
            : _mediation.FullScreen(format).AnswerScriptedLoad(error, networkName);
        if (!answered) throw new InvalidOperationException($"No {format} load is pending");
    }

    private FullScreenAdSession Pending() =>
        CurrentAd is { State: FullScreenAdState.Requested } session
            ? session
            : throw new InvalidOperationException("No show is waiting to be displayed");

    private FullScreenAdSession OnScreen() =>
        CurrentAd is { IsOnScreen: true } session ? session : throw new InvalidOperationException("No ad is on screen");
}
