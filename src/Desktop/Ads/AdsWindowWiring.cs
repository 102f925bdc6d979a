using Brindlewick.Engine.Raylib;
using R3;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// Puts the simulated ads into a window run: the overlay drawn above everything and taking the mouse first, and
/// the run's ad keys read every frame.
/// </summary>
internal static class AdsWindowWiring
{
    /// <summary>Wires <paramref name="ads"/> into <paramref name="window"/>; dispose the result before the window.</summary>
    public static IDisposable Attach(RaylibHost window, DesktopAds ads, Action pollKeys)
    {
        var overlay = window.AddOverlay(new AdWindowOverlay(ads.Presenter, new RaylibAdOverlayView(ads.Settings.Ads.RewardedCountdownSeconds)));
        window.Polling += pollKeys;
        return Disposable.Create(() =>
        {
            window.Polling -= pollKeys;
            overlay.Dispose();
        });
    }
}
