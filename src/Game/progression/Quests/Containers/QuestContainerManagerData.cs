using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest source's container templates, in the order its manager creates them.</summary>
public sealed class QuestContainerManagerData(IReadOnlyList<GameObject> quests)
{
    private readonly IReadOnlyList<GameObject> _quests = quests;

    public int Count => _quests.Count;

    /// <summary>The template at <paramref name="index"/>; none at or past the end.</summary>
    public GameObject? GetQuestContainerTemplate(int index) => index >= 0 && index < _quests.Count ? _quests[index] : null;
}
