using System.Globalization;

namespace Brindlewick.Saltmere.App;

/// <summary>The culture of the whole run: invariant, with percentages written as the number directly followed by "%".</summary>
public static class SaltmereCulture
{
    // Percent pattern 1 is "n%"; the invariant culture's own pattern 0 puts a space in between ("n %").
    private const int NumberThenPercentSign = 1;

    /// <summary>A fresh copy of the invariant culture with the positive percent pattern "n%".</summary>
    public static CultureInfo Create()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = NumberThenPercentSign;
        return culture;
    }
}
