using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: reserves delivered to an order receiver.</summary>
public sealed class DeliverReservesQuestTargetData : ReserveKindQuestTargetData
{
    public static DeliverReservesQuestTargetData Create(ReserveKind reserveKind) => Create<DeliverReservesQuestTargetData>(reserveKind);
}
