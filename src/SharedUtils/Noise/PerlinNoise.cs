/*
 * Sample finds the unit cell around a point, hashes its four corners through the permutation table
 * and blends the corner gradients with eased weights. The table is built once and only read
 * afterwards, so equal inputs give equal results.
 */
namespace Brindlewick.Utils.Noise;

/// <summary>
/// Two-dimensional gradient noise (Ken Perlin's improved noise on a fixed permutation): smooth, repeatable, about
/// 0.5 on average and mostly within 0..1; whole-number points give exactly 0.5.
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        // The mask repeats the pattern every 256 units and keeps negative cells in range: -1
        // becomes 255.
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        // Subtracting the floor keeps the fraction within 0..1 below zero too: -0.25 gives 0.75 in
        // cell -1.
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);

        // The largest index is 255 + 255 + 1 = 511, the last entry of the doubled table.
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];

        var bottom = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        var top = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        return (Lerp(bottom, top, v) + 1f) * 0.5f;
    }

    /// <summary>
    /// Runs from 0 to 1 with zero slope at both ends, so neighbouring cells join without a visible
    /// crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    // A fixed shuffle of 0..255, doubled so lookups never wrap.
    private static byte[] BuildPermutation()
    {
        var values = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        var random = new Random(1);
        for (var i = values.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return [.. values, .. values];
    }
}
