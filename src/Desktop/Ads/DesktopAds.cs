using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads.Overlay;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// The simulated ad mediation of a desktop run and its overlay presenter, on the engine's update frames and real
/// time, so latencies and the rewarded countdown go on while the game is paused behind an ad. Whoever uses the ads
/// sets the key and initialises the mediation.
/// </summary>
internal sealed class DesktopAds : IDisposable
{
    public DesktopAds(EngineContext context, SdkSettings settings, Random random)
    {
        Settings = settings;
        Mediation = new SimulatedAdMediation(settings.Ads, context.Clock.Update, context.Clock.Realtime, random);
        Presenter = new AdOverlayPresenter(Mediation, context.Clock.Update);
    }

    public SdkSettings Settings { get; }

    public SimulatedAdMediation Mediation { get; }

    public AdOverlayPresenter Presenter { get; }

    public void Dispose()
    {
        Presenter.Dispose();
        Mediation.Dispose();
    }
}
