using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// The rules of the gameplay trackers' settings: a soft currency to watch, and tracked stocks whose analytics names
/// differ, since every event's payload keys its stocks by those names.
/// </summary>
internal static class AnalyticsRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<GameplayAnalyticsData>((d, pack) => CheckGameplayAnalytics(d, pack.Get<ReserveKindAnalyticsNamesData>())),
    ];

    private static (string, string)? CheckGameplayAnalytics(GameplayAnalyticsData data, ReserveKindAnalyticsNamesData names)
    {
        if (data.SoftCurrencyReserveKind is null) return ("_softCurrencyReserveKind", "the soft currency is not set");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.AmountTrackedReserveKinds.Count; i++)
        {
            var kind = data.AmountTrackedReserveKinds[i];
            var name = names.Bindings.FirstOrDefault(b => Equals(b.Id, kind))?.Name;
            if (name is null) return ($"_amountTrackedReserveKinds[{i}]", $"{kind} has no analytics name");
            if (!seen.Add(name)) return ($"_amountTrackedReserveKinds[{i}]", $"the analytics name \"{name}\" is tracked twice");
        }
        return null;
    }
}
