using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a shop taking its source reserve from the player, keyed by the shop's source kind.</summary>
public sealed class ShopConsumeQuestTargetData : ReserveKindQuestTargetData
{
    public static ShopConsumeQuestTargetData Create(ReserveKind reserveKind) => Create<ShopConsumeQuestTargetData>(reserveKind);
}
