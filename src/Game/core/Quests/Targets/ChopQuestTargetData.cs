using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a plant chopped, or a plant or fish school vacuumed.</summary>
public sealed class ChopQuestTargetData : ReserveKindQuestTargetData
{
    public static ChopQuestTargetData Create(ReserveKind reserveKind) => Create<ChopQuestTargetData>(reserveKind);
}
