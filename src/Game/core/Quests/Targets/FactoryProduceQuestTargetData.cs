using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a conversion point finishing a conversion, keyed by the produced kind.</summary>
public sealed class FactoryProduceQuestTargetData : ReserveKindQuestTargetData
{
    public static FactoryProduceQuestTargetData Create(ReserveKind reserveKind) => Create<FactoryProduceQuestTargetData>(reserveKind);
}
