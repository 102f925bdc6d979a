using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>A pointer over the tile of the step's quest while the step lasts.</summary>
public sealed class UnlockMapAreaShopTileTutorialData : QuestTutorialStepData
{
    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests) =>
        AddStep<UnlockMapAreaShopTileTutorial>(container).UnlockTileQuest = QuestOf(quests);
}
