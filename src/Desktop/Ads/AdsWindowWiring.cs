using Brindlewick.Engine.Raylib;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// Puts the simulated ads into a window run: the mediation and presenter from the content's SDK settings, the
/// overlay drawn above everything and taking the mouse first, and the test scene's ad keys.
/// </summary>
internal static class AdsWindowWiring
{
    /// <summary>Wires the ads into <paramref name="window"/>; dispose the result before the window.</summary>
    public static IDisposable Attach(RaylibHost window, LaunchOptions options)
    {
        var settings = SdkSettingsFile.Load(options.ContentDir ?? DefaultContent.ShippedFolder);
        var ads = new DesktopAds(window.Context, settings, options.Seed is { } seed ? new Random(seed) : new Random());
        var overlay = window.AddOverlay(new AdWindowOverlay(ads.Presenter, new RaylibAdOverlayView(settings.Ads.RewardedCountdownSeconds)));
        var keys = new AdTestKeys(window.Context, ads);
        window.Polling += keys.Poll;
        return new Detach(() =>
        {
            window.Polling -= keys.Poll;
            overlay.Dispose();
            ads.Dispose();
        });
    }

    private sealed class Detach(Action detach) : IDisposable
    {
        public void Dispose() => detach();
    }
}
