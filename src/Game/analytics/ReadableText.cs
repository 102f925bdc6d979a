using System.Collections;
using System.Globalization;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The readable form of event parameters for the log: "{key : value, …}" for dictionaries at any depth, strings as
/// they are, other sequences as "[a, b]", anything else in its invariant text form.
/// </summary>
internal static class ReadableText
{
    public static string Of(object? value) => value switch
    {
        null => "",
        string text => text,
        IDictionary dictionary => "{" + string.Join(", ", Entries(dictionary)) + "}",
        IEnumerable sequence => "[" + string.Join(", ", sequence.Cast<object?>().Select(Of)) + "]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static IEnumerable<string> Entries(IDictionary dictionary)
    {
        foreach (DictionaryEntry entry in dictionary) yield return string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Of(entry.Key), Of(entry.Value));
    }
}
