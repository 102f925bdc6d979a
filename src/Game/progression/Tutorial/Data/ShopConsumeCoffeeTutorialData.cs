using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The feeding step: no values of its own.</summary>
public sealed class ShopConsumeCoffeeTutorialData : TutorialStepData
{
    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests) => AddStep<ShopConsumeCoffeeTutorial>(container);
}
