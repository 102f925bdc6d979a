using System.Numerics;

namespace Brindlewick.Engine.Ui;

/// <summary>How a screen canvas maps its units to pixels.</summary>
public static class CanvasScaling
{
    /// <summary>
    /// Scale-with-screen: the factor blends, in log space, between matching the reference width
    /// (<paramref name="matchWidthOrHeight"/> 0) and the reference height (1), so a layout made for the
    /// reference resolution keeps its proportions on any window.
    /// </summary>
    public static float ScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
