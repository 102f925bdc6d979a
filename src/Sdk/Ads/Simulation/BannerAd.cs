using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>One created banner: where it sits, its background, its current ad, and whether it should show.</summary>
public sealed class BannerAd
{
    private readonly SimulatedBannerFormat _format;

    internal BannerAd(SimulatedBannerFormat format, string adUnitId, BannerPosition position)
    {
        _format = format;
        AdUnitId = adUnitId;
        Position = position;
    }

    public BannerPosition Position { get; }

    public Color BackgroundColor { get; internal set; } = Color.Clear;

    /// <summary>The ad the banner holds; null until a load succeeds.</summary>
    public AdInfo? AdInfo { get; internal set; }

    public bool IsShowRequested { get; internal set; }

    /// <summary>On screen: shown and holding an ad.</summary>
    public bool IsVisible => IsShowRequested && AdInfo is not null;

    internal string AdUnitId { get; }

    internal bool IsImpressionCounted { get; set; }

    // The ad whose impression is posted to pay its revenue, as it was when posted.
    internal AdInfo? PaidInfo { get; set; }

    /// <summary>The player tapped the banner; the clicked callback follows on a later frame.</summary>
    public void Click()
    {
        if (!IsVisible) throw new InvalidOperationException("Can't click a banner that is not on screen");
        _format.PostClicked(this);
    }
}
