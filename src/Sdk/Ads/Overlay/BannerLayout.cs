namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>How tall the banner strip is on a screen, so that the game's screens can leave its area free.</summary>
public static class BannerLayout
{
    /// <summary>The strip's height in screen pixels: 9% of the screen's smaller side, at least 40.</summary>
    public static float StripHeight(float screenWidth, float screenHeight) =>
        MathF.Max(40f, MathF.Round(MathF.Min(screenWidth, screenHeight) * 0.09f));
}
