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

    public static string ToString(int n)
    {
        var section = Math.Min((IntMath.GetDigitsCount(n) - 1) / 3, Suffixes.Length - 1);
        var d = n / Pow10(3 * section);

        if (d >= 100m) d = decimal.Truncate(d);
        else if (d >= 10m) d = decimal.Truncate(d * 10m) / 10m;
        else if (d >= 1m) d = decimal.Truncate(d * 100m) / 100m;

        // "G3" keeps the historical look of the largest values: past 999 of the top suffix it switches to
        // exponent form (one billion reads 1E+03m), and negatives print whole in the same form.
        return d.ToString("G3", CultureInfo.InvariantCulture) + Suffixes[section];
    }

    private static decimal Pow10(int exponent)
    {
        var result = 1m;
        for (var i = 0; i < exponent; i++) result *= 10m;
        return result;
    }
}
