using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>A step that follows one quest of its container.</summary>
public abstract class QuestTutorialStepData : TutorialStepData
{
    /// <summary>The quest's position in the container, from 0.</summary>
    [JsonProperty] private int _questIndex;

    public override int? QuestIndex => _questIndex;

    public int QuestPosition { get => _questIndex; init => _questIndex = value; }

    protected QuestBase QuestOf(IReadOnlyList<QuestBase> quests) => quests[_questIndex];
}
