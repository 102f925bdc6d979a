using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>The extras of the buttons that grant a reserve bundle: "ResourceKind" by analytics name, then "Amount".</summary>
internal static class ReserveAmountExtras
{
    public static Dictionary<string, object> Of(ReserveKindAnalyticsNamesData names, ReserveKind reserveKind, int amount) => new()
    {
        [SaltmereAnalytics.Parameters.ResourceKind] = names.GetName(reserveKind),
        [SaltmereAnalytics.Parameters.Amount] = amount,
    };
}
