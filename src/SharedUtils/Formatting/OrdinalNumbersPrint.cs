/*
 * Chooses the suffix from the last two digits before the last one; zero and negatives come back as
 * bare numbers.
 */
using System.Globalization;

namespace Brindlewick.Utils.Formatting;

/// <summary>English ordinal texts: 1st, 2nd, 3rd, 11th, 22nd.</summary>
public static class OrdinalNumbersPrint
{
    public static string ToOrdinal(int n)
    {
        var text = n.ToString(CultureInfo.InvariantCulture);
        if (n <= 0) return text;

        // 111 leaves 11 and reads 111th; its last digit alone would give "st".
        var lastTwo = n % 100;
        if (lastTwo is 11 or 12 or 13) return text + "th";

        return text + (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }
}
