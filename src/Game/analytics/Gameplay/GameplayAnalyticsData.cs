using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>The designer's choices for the gameplay trackers: which kind is the soft currency and which stocks every event carries.</summary>
public sealed class GameplayAnalyticsData
{
    /// <summary>The kind whose every addition, shop earnings apart, is reported at once ("SoftCurrencyIncome").</summary>
    [JsonProperty] private ReserveKind? _softCurrencyReserveKind;
    /// <summary>The kinds whose stored amounts the base payload's "ResourcesAmount" lists, in this order; their analytics names differ.</summary>
    [JsonProperty] private ReserveKind[] _amountTrackedReserveKinds = [];

    [JsonConstructor]
    private GameplayAnalyticsData() { }

    public GameplayAnalyticsData(ReserveKind softCurrencyReserveKind, params ReserveKind[] amountTrackedReserveKinds)
    {
        _softCurrencyReserveKind = softCurrencyReserveKind;
        _amountTrackedReserveKinds = amountTrackedReserveKinds;
    }

    public ReserveKind? SoftCurrencyReserveKind => _softCurrencyReserveKind;
    public IReadOnlyList<ReserveKind> AmountTrackedReserveKinds => _amountTrackedReserveKinds;
}
