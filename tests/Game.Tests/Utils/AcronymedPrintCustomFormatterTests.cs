/*
 * Checks the "ACR" format specifier that AcronymedPrintCustomFormatter adds to string.Format, and
 * that other specifiers print as they would without it.
 */
using System.Globalization;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Utils;

public sealed class AcronymedPrintCustomFormatterTests
{
    private static readonly AcronymedPrintCustomFormatter Formatter = new();

    /// <summary>
    /// Reals are first rounded to a whole number, halves to even, and then cut to three digits:
    /// 1499.5 becomes 1500 and "1.5k", while 1498.5 becomes 1498 and "1.49k".
    /// </summary>
    public static TheoryData<object, string> AcrCases => new()
    {
        { 12_345, "12.3k" },
        { 1499.5f, "1.5k" },
        { 1498.5f, "1.49k" },
        { 2.5f, "2" },
        { 3.5f, "4" },
        { 1499.5d, "1.5k" },
        { 1498.5d, "1.49k" },
    };

    [Theory]
    [MemberData(nameof(AcrCases))]
    public void Acr_prints_ints_and_reals_rounded_to_even(object value, string expected) =>
        Assert.Equal(expected, string.Format(Formatter, "{0:ACR}", value));

    [Fact]
    public void Acr_refuses_other_types_with_their_text()
    {
        // A long is refused even though its value would fit an int.
        var error = Assert.Throws<FormatException>(() => string.Format(Formatter, "{0:ACR}", 5L));
        Assert.Equal("Argument 5 must be of (int/float/double) type.", error.Message);
    }

    /// <summary>
    /// The specifier is case-sensitive: "acr" falls through to the ordinary formatting.
    /// </summary>
    [Theory]
    [InlineData("{0}", 12345)]
    [InlineData("{0:N0}", 12345)]
    [InlineData("{0:acr}", 12345)]
    [InlineData("{0:F2} left", 3.14159)]
    [InlineData("{0}", "plain")]
    public void Other_format_items_print_as_without_the_provider(string format, object value) =>
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, format, value), string.Format(Formatter, format, value));

    [Fact]
    public void Absent_argument_prints_empty_and_only_custom_formatter_is_provided()
    {
        // Null is not an unsupported type here: it prints as nothing instead of throwing.
        Assert.Equal("[]", string.Format(Formatter, "[{0:ACR}]", (object?)null));
        Assert.Same(Formatter, Formatter.GetFormat(typeof(ICustomFormatter)));
        Assert.Null(Formatter.GetFormat(typeof(NumberFormatInfo)));
    }
}
