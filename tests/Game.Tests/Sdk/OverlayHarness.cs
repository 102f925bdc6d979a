/*
 * Joins an AdHarness in scripted mode to an AdOverlayPresenter, so overlay tests can put an ad on
 * screen in one call and then read the presenter's state. Ads must exist before the presenter,
 * which is built on its mediation and frames.
 */
using System.Numerics;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Overlay;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>An initialised scripted mediation with the overlay presenter on its frames.</summary>
internal sealed class OverlayHarness : IDisposable
{
    public OverlayHarness(AdSimulationSettings? settings = null)
    {
        Ads = new AdHarness(AdSimulationMode.Scripted, settings).Initialized();
        Presenter = new AdOverlayPresenter(Ads.Mediation, Ads.Frames);
    }

    public AdHarness Ads { get; }

    public AdOverlayPresenter Presenter { get; }

    /// <summary>
    /// Computed from the current state on each read, so read it after the ad is up. A button at X
    /// 10 with width 20 gives 20.
    /// </summary>
    public Vector2 CloseButtonCentre
    {
        get
        {
            var button = Presenter.State.CloseButton;
            return new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        }
    }

    /// <summary>
    /// Scripted mode displays nothing by itself, so the driver has to answer the Show before the
    /// frame runs.
    /// </summary>
    public void ShowOnScreen(AdFormat format)
    {
        Ads.Loaded(format);
        Ads.Format(format).Show(AdHarness.Unit(format), "placement");
        Ads.Driver.Display();
        Ads.RunFrames(1);
    }

    /// <summary>Creates the banner at the bottom, shows it and lets its ad load.</summary>
    public void ShowBanner()
    {
        Ads.Mediation.Banner.Create(AdHarness.BannerUnit, BannerPosition.BottomCenter);
        Ads.Mediation.Banner.Show(AdHarness.BannerUnit);
        Ads.Driver.CompleteLoad(AdFormat.Banner);
        Ads.RunFrames(2);
    }

    public void Dispose()
    {
        // The reverse of construction, as the presenter uses the harness's mediation and frames.
        Presenter.Dispose();
        Ads.Dispose();
    }
}
