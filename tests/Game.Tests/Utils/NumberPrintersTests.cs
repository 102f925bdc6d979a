/*
 * Tables of expected results for the integer helpers: the short "k" and "m" print, digit count,
 * power, pretty rounding and English ordinals.
 */
using Brindlewick.Utils.Formatting;
using Brindlewick.Utils.Maths;

namespace Brindlewick.Saltmere.Tests.Utils;

public sealed class NumberPrintersTests
{
    /// <summary>
    /// Digits are cut, not rounded, up to 999 million: 1999 gives "1.99k". From a thousand million
    /// on the number of millions takes the exponent form and is rounded, so 2147 millions print as
    /// "2.15E+03m". Negatives get no suffix: -1500 prints as "-1.5E+03".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1001, "1k")]
    [InlineData(1050, "1.05k")]
    [InlineData(1500, "1.5k")]
    [InlineData(1999, "1.99k")]
    [InlineData(12_345, "12.3k")]
    [InlineData(123_456, "123k")]
    [InlineData(999_999, "999k")]
    [InlineData(1_234_567, "1.23m")]
    [InlineData(999_999_999, "999m")]
    [InlineData(1_000_000_000, "1E+03m")]
    [InlineData(int.MaxValue, "2.15E+03m")]
    [InlineData(-5, "-5")]
    [InlineData(-999, "-999")]
    [InlineData(-1500, "-1.5E+03")]
    public void Acronymed_print_cuts_to_three_significant_digits(int n, string expected) =>
        Assert.Equal(expected, AcronymedPrint.ToString(n));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99, 2)]
    [InlineData(1_000_000, 7)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(-12345, 1)]
    public void Digits_count_treats_negatives_as_one_digit(int n, int expected) =>
        Assert.Equal(expected, IntMath.GetDigitsCount(n));

    /// <summary>
    /// For 3 to the 5th the exponent is binary 101, so the result is 3 times 81, which is 243.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1)]
    [InlineData(10, 9, 1_000_000_000)]
    [InlineData(3, 5, 243)]
    [InlineData(-2, 3, -8)]
    public void Pow_squares_over_the_exponent_bits(int @base, int exponent, int expected) =>
        Assert.Equal(expected, IntMath.Pow(@base, exponent));

    /// <summary>
    /// Digits are dropped toward zero, and how many stay depends on the length: 57 gives 50, 1234
    /// gives 1200, 12345 gives 12300. Single digits and negatives pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(-7, -7)]
    [InlineData(9, 9)]
    [InlineData(57, 50)]
    [InlineData(123, 120)]
    [InlineData(1_234, 1_200)]
    [InlineData(12_345, 12_300)]
    [InlineData(123_456, 123_000)]
    [InlineData(1_234_567, 1_200_000)]
    [InlineData(12_345_678, 12_300_000)]
    [InlineData(int.MaxValue, 2_100_000_000)]
    public void Pretty_rounding_keeps_two_or_three_significant_digits(int x, int expected) =>
        Assert.Equal(expected, PrettyRounding.Round(x));

    /// <summary>
    /// 11, 12 and 113 take "th" despite their last digit, while 101 takes "st". Zero and negatives
    /// get no suffix.
    /// </summary>
    [Theory]
    [InlineData(-4, "-4")]
    [InlineData(0, "0")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(113, "113th")]
    public void Ordinals_follow_english_suffixes(int n, string expected) =>
        Assert.Equal(expected, OrdinalNumbersPrint.ToOrdinal(n));
}
