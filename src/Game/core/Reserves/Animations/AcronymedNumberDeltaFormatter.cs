using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A signed change as the HUD shows it: "+1.5k", "0", "-250".</summary>
public static class AcronymedNumberDeltaFormatter
{
    public static string ValueDeltaToString(int delta) => delta switch
    {
        > 0 => "+" + AcronymedPrint.ToString(delta),
        0 => AcronymedPrint.ToString(0),
        // The magnitude of int.MinValue does not fit an int; the largest int stands in and prints the same short text.
        _ => "-" + (delta == int.MinValue ? AcronymedPrint.ToString(int.MaxValue) : AcronymedPrint.ToString(-delta)),
    };
}
