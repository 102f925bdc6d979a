using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Collecting a reserve kind: published for every committed reserve addition.</summary>
public sealed class CollectReservesQuestTargetData : QuestTargetData
{
    /// <summary>The kind counted; none counts every kind.</summary>
    public ReserveKind? ReserveKind { get; private set; }

    /// <summary>A new target for <paramref name="reserveKind"/>, made at run time (not a designer asset).</summary>
    public static CollectReservesQuestTargetData Create(ReserveKind reserveKind) => new() { ReserveKind = reserveKind };

    public override bool Matches(QuestTargetData completed) =>
        completed is CollectReservesQuestTargetData other
        && (ReserveKind is null || other.ReserveKind is null || ReserveKind.Equals(other.ReserveKind));
}
