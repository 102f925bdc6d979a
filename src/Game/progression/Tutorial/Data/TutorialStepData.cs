using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>
/// One tutorial step as designers place it: the main chain's container it acts in (by the container's name) and the
/// step's own values. Entries name their class in "$type".
/// </summary>
[ContentVariants]
public abstract class TutorialStepData
{
    /// <summary>The name of the main chain's container whose template carries the step.</summary>
    [JsonProperty] private string _container = "";

    public string Container { get => _container; init => _container = value; }

    /// <summary>The position in the container of the quest the step follows, for the steps that follow one.</summary>
    public virtual int? QuestIndex => null;

    /// <summary>Adds the step to a container template whose quests are <paramref name="quests"/>, in order.</summary>
    public abstract void AddTo(GameObject container, IReadOnlyList<QuestBase> quests);

    /// <summary>A child of the container template carrying the step component.</summary>
    protected static T AddStep<T>(GameObject container) where T : Behaviour, new()
    {
        var step = new GameObject(typeof(T).Name);
        step.Transform.SetParent(container.Transform, false);
        return step.AddComponent<T>();
    }
}
