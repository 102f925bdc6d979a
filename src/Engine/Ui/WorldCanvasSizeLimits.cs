namespace Brindlewick.Engine.Ui;

/// <summary>
/// Bounds on how large world canvases show on screen, in pixels of a screen <see cref="ReferenceHeight"/> high
/// (a taller window scales them in proportion). The scale the camera's distance gives is held between
/// <see cref="MinPixelsPerWorldUnit"/> and <see cref="MaxPixelsPerWorldUnit"/>, so a label stays readable far
/// away and small close up; and no element of a world canvas, whatever scale its animations or code give it,
/// shows a canvas unit larger than <see cref="MaxPixelsPerCanvasUnit"/>. The default bounds nothing.
/// </summary>
public readonly record struct WorldCanvasSizeLimits(
    float MinPixelsPerWorldUnit = 0f,
    float MaxPixelsPerWorldUnit = float.PositiveInfinity,
    float MaxPixelsPerCanvasUnit = float.PositiveInfinity,
    float ReferenceHeight = 720f)
{
    public WorldCanvasSizeLimits() : this(0f, float.PositiveInfinity, float.PositiveInfinity, 720f)
    {
    }

    /// <summary>The factor that brings a distance scale of <paramref name="pixelsPerWorldUnit"/> within bounds.</summary>
    internal float DistanceCorrection(float pixelsPerWorldUnit, float screenHeight)
    {
        if (!(pixelsPerWorldUnit > 0f)) return 1f;
        var perHeight = screenHeight / ReferenceHeight;
        var clamped = Math.Clamp(pixelsPerWorldUnit, MinPixelsPerWorldUnit * perHeight, MathF.Max(MinPixelsPerWorldUnit, MaxPixelsPerWorldUnit) * perHeight);
        return clamped / pixelsPerWorldUnit;
    }

    /// <summary>The most screen pixels a canvas unit may cover on a screen this high.</summary>
    internal float MaxCanvasUnit(float screenHeight) => MaxPixelsPerCanvasUnit * screenHeight / ReferenceHeight;
}
