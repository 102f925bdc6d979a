/*
 * Turns the optional values carried by ad events into guarded reads and into one-line texts for
 * logs. The TryGet pair reports whether a value is present, and the remaining methods build the
 * text of one kind of event each, mostly through Format so that the output does not change with
 * the device's culture.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brindlewick.Saltmere.Ads;

/// <summary>The shared reading and text rules of the ad event values.</summary>
internal static class AdEventText
{
    public const string NotAvailable = "N/A";

    /// <summary>Absent and empty texts both count as missing.</summary>
    public static bool TryGet(string? stored, [MaybeNullWhen(false)] out string text)
    {
        text = stored;
        return !string.IsNullOrEmpty(stored);
    }

    /// <summary>
    /// A stored 0 is a present value and returns true; null also yields 0 but returns false, so
    /// callers must check the result, not the number.
    /// </summary>
    public static bool TryGet(int? stored, out int value)
    {
        value = stored ?? 0;
        return stored.HasValue;
    }

    public static string OrNotAvailable(string? text) => string.IsNullOrEmpty(text) ? NotAvailable : text;

    /// <summary>Formats invariantly; empty optional members print as nothing.</summary>
    public static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// A missing network prints as N/A here, whereas RevealFailed leaves the place blank.
    /// </summary>
    public static string Revealed(string? networkName, string placement) =>
        "_networkName: " + OrNotAvailable(networkName) + ", Placement: " + placement;

    public static string StartRequested<TResult>(TResult result, string placement) where TResult : struct, Enum =>
        Format("{0}: {1}, {2}: {3}", "Result", result, "Placement", placement);

    /// <summary>
    /// With a null network and code, message "x" and placement "p" this gives "_networkName: ,
    /// _message: x, _errorCode: , Placement: p".
    /// </summary>
    public static string RevealFailed(string? networkName, string? message, int? errorCode, string placement) =>
        Format("{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}", "_networkName", networkName, "_message", message,
            "_errorCode", errorCode, "Placement", placement);

    public static string LoadFailed(string? message, int? errorCode, int? attempt) =>
        Format("{0}: {1}, {2}: {3}, {4}: {5}", "_message", message, "_errorCode", errorCode, "_attempt", attempt);
}
