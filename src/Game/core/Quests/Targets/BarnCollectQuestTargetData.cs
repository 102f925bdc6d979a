using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a barn handing a stored kind over to the player.</summary>
public sealed class BarnCollectQuestTargetData : ReserveKindQuestTargetData
{
    public static BarnCollectQuestTargetData Create(ReserveKind reserveKind) => Create<BarnCollectQuestTargetData>(reserveKind);
}
