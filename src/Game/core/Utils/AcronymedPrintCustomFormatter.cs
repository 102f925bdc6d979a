using System.Globalization;
using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Format provider that adds the custom format "ACR" to composite format strings, so designer-made label formats
/// such as "{0:ACR} coins" print amounts in the short form of <see cref="AcronymedPrint"/>. Every other format item
/// prints exactly as it would without this provider.
/// </summary>
public sealed class AcronymedPrintCustomFormatter : IFormatProvider, ICustomFormatter
{
    /// <summary>The custom format string this formatter answers.</summary>
    public const string FormatName = "ACR";

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (arg is null) return string.Empty;

        if (!string.Equals(format, FormatName, StringComparison.InvariantCulture))
        {
            return arg is IFormattable formattable
                ? formattable.ToString(format, CultureInfo.CurrentCulture)
                : arg.ToString() ?? string.Empty;
        }

        return arg switch
        {
            int i => AcronymedPrint.ToString(i),
            // Midpoints go to the even neighbour (MidpointRounding.ToEven), as designers' labels always have.
            float f => AcronymedPrint.ToString((int)MathF.Round(f)),
            double d => AcronymedPrint.ToString((int)Math.Round(d)),
            _ => throw new FormatException($"Argument {arg} must be of (int/float/double) type."),
        };
    }
}
