using Brindlewick.Engine.Raylib;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Sdk.Settings;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// Puts the simulated ads into a window run: the mediation and presenter from the content pack's simulation
/// settings, the overlay drawn above everything and taking the mouse first, and the test scene's ad keys, which
/// use the pack's key and ad unit ids.
/// </summary>
internal static class AdsWindowWiring
{
    /// <summary>Reads the launch's content pack and wires the ads into <paramref name="window"/>; dispose the result before the window.</summary>
    public static IDisposable Attach(RaylibHost window, LaunchOptions options) =>
        Attach(window, DefaultContent.Load(options.ContentDir ?? DefaultContent.ShippedFolder), options.Seed);

    /// <summary>Wires the ads into <paramref name="window"/> from an already loaded pack; dispose the result before the window.</summary>
    public static IDisposable Attach(RaylibHost window, ContentPack content, int? seed)
    {
        var simulation = content.Get<SdkSettings>().Ads;
        var ads = new DesktopAds(window.Context, simulation, seed is { } value ? new Random(value) : new Random());
        var overlay = window.AddOverlay(new AdWindowOverlay(ads.Presenter, new RaylibAdOverlayView(simulation.RewardedCountdownSeconds)));
        var keys = new AdTestKeys(window.Context, ads, content.Get<MaxAdsSdkKeys>());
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
