using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A signed change as the HUD shows it: "+1.5k", "0", "-250".</summary>
public static class AcronymedNumberDeltaFormatter
{
    /// <summary>The most characters a text takes: a sign and a short number.</summary>
    public const int MaxLength = AcronymedPrint.MaxLength + 1;

    public static string ValueDeltaToString(int delta)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Format(delta, text)]);
    }

    /// <summary>Writes the text of <paramref name="delta"/> into <paramref name="destination"/> (at least <see cref="MaxLength"/> long) and returns its length.</summary>
    public static int Format(int delta, Span<char> destination)
    {
        if (delta == 0) return AcronymedPrint.Format(0, destination);
        destination[0] = delta > 0 ? '+' : '-';
        // The magnitude of int.MinValue does not fit an int; the largest int stands in and prints the same short text.
        var magnitude = delta > 0 ? delta : delta == int.MinValue ? int.MaxValue : -delta;
        return 1 + AcronymedPrint.Format(magnitude, destination[1..]);
    }
}
