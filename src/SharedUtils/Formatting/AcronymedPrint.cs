using System.Globalization;
using Brindlewick.Utils.Maths;

namespace Brindlewick.Utils.Formatting;

/// <summary>
/// Short number text for counters and prices: thousands fold into "k", millions into "m", and at most three
/// significant digits are shown, cut rather than rounded so a price never reads higher than it is.
/// </summary>
public static class AcronymedPrint
{
    private static readonly string[] Suffixes = ["", "k", "m"];

    /// <summary>The most characters a text takes ("-2.14E+03m").</summary>
    public const int MaxLength = 16;

    public static string ToString(int n)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Format(n, text)]);
    }

    /// <summary>Writes the text of <paramref name="n"/> into <paramref name="destination"/> (at least <see cref="MaxLength"/> long) and returns its length.</summary>
    public static int Format(int n, Span<char> destination)
    {
        var section = Math.Min((IntMath.GetDigitsCount(n) - 1) / 3, Suffixes.Length - 1);
        var d = n / Pow10(3 * section);

        if (d >= 100m) d = decimal.Truncate(d);
        else if (d >= 10m) d = decimal.Truncate(d * 10m) / 10m;
        else if (d >= 1m) d = decimal.Truncate(d * 100m) / 100m;

        // "G3" keeps the historical look of the largest values: past 999 of the top suffix it switches to
        // exponent form (one billion reads 1E+03m), and negatives print whole in the same form.
        if (!d.TryFormat(destination, out var written, "G3", CultureInfo.InvariantCulture))
            throw new ArgumentException($"Room for {MaxLength} characters is needed", nameof(destination));
        var suffix = Suffixes[section];
        suffix.CopyTo(destination[written..]);
        return written + suffix.Length;
    }

    private static decimal Pow10(int exponent)
    {
        var result = 1m;
        for (var i = 0; i < exponent; i++) result *= 10m;
        return result;
    }
}
