namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>Coarse looks at a screenshot: how varied it is and where marker colours sit.</summary>
internal static class ScreenshotColours
{
    public static bool IsRed(int rgb) => R(rgb) > 120 && G(rgb) < 70 && B(rgb) < 70;

    public static bool IsBlue(int rgb) => B(rgb) > 120 && R(rgb) < 70 && G(rgb) < 90;

    /// <summary>The grass green of the ground.</summary>
    public static bool IsGrass(int rgb) => G(rgb) > 140 && R(rgb) < 130 && B(rgb) < 120;

    /// <summary>The grey green of ground that is not open yet.</summary>
    public static bool IsLockedGround(int rgb) => R(rgb) is > 140 and < 215 && G(rgb) is > 150 and < 225 && B(rgb) is > 130 and < 205 && G(rgb) >= B(rgb);

    /// <summary>The amber of the loading bar's fill.</summary>
    public static bool IsAmber(int rgb) => R(rgb) > 220 && G(rgb) is > 170 and < 220 && B(rgb) < 100;

    /// <summary>The gold of the HUD's coin icon.</summary>
    public static bool IsCoinGold(int rgb) => R(rgb) > 230 && G(rgb) is > 180 and < 225 && B(rgb) < 110;

    /// <summary>The debug panel's window behind its controls.</summary>
    public static bool IsPanelBackground(int rgb) => R(rgb) < 60 && G(rgb) < 70 && B(rgb) < 80;

    /// <summary>The dark slate pill behind HUD counters, over the sky or the ground.</summary>
    public static bool IsHudPill(int rgb) => R(rgb) < 90 && G(rgb) < 110 && B(rgb) < 120 && Math.Abs(G(rgb) - B(rgb)) < 40;

    /// <summary>The share of the pixels inside the rectangle (left, top, width, height) that match, 0 to 1.</summary>
    public static double Share(PngImage image, Func<int, bool> matches, int left, int top, int width, int height)
    {
        long count = 0;
        for (var y = top; y < Math.Min(image.Height, top + height); y++)
            for (var x = left; x < Math.Min(image.Width, left + width); x++)
                if (matches(image.Rgb(x, y))) count++;
        return count / (double)((long)width * height);
    }

    /// <summary>The share of the pixels that match, 0 to 1.</summary>
    public static double Share(PngImage image, Func<int, bool> matches)
    {
        long count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (matches(image.Rgb(x, y))) count++;
        return count / (double)((long)image.Width * image.Height);
    }

    /// <summary>How many distinct colours show, each channel rounded to 16 levels so noise does not count.</summary>
    public static int Distinct(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                seen.Add(image.Rgb(x, y) & 0xF0F0F0);
        return seen.Count;
    }

    /// <summary>The mean position (column, row from the top) of the pixels that match, or null when none do.</summary>
    public static (double X, double Y)? Centre(PngImage image, Func<int, bool> matches)
    {
        long sumX = 0, sumY = 0, count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                if (!matches(image.Rgb(x, y))) continue;
                sumX += x;
                sumY += y;
                count++;
            }
        return count == 0 ? null : ((double)sumX / count, (double)sumY / count);
    }

    private static int R(int rgb) => (rgb >> 16) & 0xFF;
    private static int G(int rgb) => (rgb >> 8) & 0xFF;
    private static int B(int rgb) => rgb & 0xFF;
}
