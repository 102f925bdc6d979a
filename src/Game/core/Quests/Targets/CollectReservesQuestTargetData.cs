using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Collecting a reserve kind: published for every committed reserve addition.</summary>
public sealed class CollectReservesQuestTargetData : ReserveKindQuestTargetData
{
    /// <summary>A new target for <paramref name="reserveKind"/>, made at run time (not a designer asset).</summary>
    public static CollectReservesQuestTargetData Create(ReserveKind reserveKind) => Create<CollectReservesQuestTargetData>(reserveKind);
}
