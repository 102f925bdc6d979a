using Brindlewick.Engine.Ui;
using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// Shows a number as the HUD prints it, written into the label's own buffer: counters and toasts change at almost every
/// earning, and a new string each time would be a steady allocation.
/// </summary>
public static class AcronymedLabelText
{
    /// <summary>Shows <paramref name="amount"/> as "1.5k".</summary>
    public static void SetAcronymedText(this Label label, int amount)
    {
        Span<char> text = stackalloc char[AcronymedPrint.MaxLength];
        label.SetText(text[..AcronymedPrint.Format(amount, text)]);
    }

    /// <summary>Shows <paramref name="delta"/> as "+1.5k", "0" or "-250".</summary>
    public static void SetAcronymedDeltaText(this Label label, int delta)
    {
        Span<char> text = stackalloc char[AcronymedNumberDeltaFormatter.MaxLength];
        label.SetText(text[..AcronymedNumberDeltaFormatter.Format(delta, text)]);
    }
}
