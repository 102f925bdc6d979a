using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The chop step: no values of its own.</summary>
public sealed class ChopCoffeeTutorialData : TutorialStepData
{
    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests) => AddStep<ChopCoffeeTutorial>(container);
}
