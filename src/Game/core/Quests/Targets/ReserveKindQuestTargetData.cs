using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>A target keyed by a reserve kind; an asset without a kind counts every kind.</summary>
public abstract class ReserveKindQuestTargetData : IdKeyedQuestTargetData<ReserveKind>
{
    /// <summary>The kind counted; none counts every kind.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;

    public ReserveKind? ReserveKind => _reserveKind;

    protected override ReserveKind? Key => _reserveKind;

    /// <summary>A new target of class <typeparamref name="T"/> for <paramref name="reserveKind"/>.</summary>
    protected static T Create<T>(ReserveKind? reserveKind) where T : ReserveKindQuestTargetData, new() =>
        new() { _reserveKind = reserveKind };
}
