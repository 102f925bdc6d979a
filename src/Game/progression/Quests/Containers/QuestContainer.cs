using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// The root of a quest container template: it holds the quests among its children, starts them and keeps their
/// progress in its source's record. It does its work while it is created (when it wakes), so the quests already
/// run, or hold their restored state, before any component of the container starts.
/// </summary>
public abstract class QuestContainer : Behaviour, IQuestContainer
{
    private QuestSourceId _sourceId = null!;

    /// <summary>Every quest among the container's children, in hierarchy order.</summary>
    public List<IQuest> Quests { get; } = [];

    public QuestSourceId SourceId => _sourceId;

    /// <summary>The position of the container's template in its source's list.</summary>
    public int ContainerIndex { get; protected set; }

    protected IMessageBroker Messages { get; private set; } = null!;

    public void Construct(IMessageBroker messages, QuestSourceId sourceId, int containerIndex)
    {
        Messages = messages;
        _sourceId = sourceId;
        ContainerIndex = containerIndex;
    }

    public virtual IReadOnlyList<IQuest> GetAllQuests() => Quests;

    public virtual IQuest GetQuestByTarget(QuestTargetData target) =>
        Quests.FirstOrDefault(quest => quest.Data.Target.Equals(target))
        ?? throw new InvalidOperationException($"No quest of {GameObject.Name} counts {target.GetType().Name}.");

    protected sealed override void Awake() => OnCreated();

    /// <summary>The creation step: collects the quests; each kind then restores and starts them.</summary>
    protected virtual void OnCreated()
    {
        Quests.Clear();
        Quests.AddRange(GetComponentsInChildren<QuestBase>(includeInactive: true));
    }

    /// <summary>The provider of the source's record, on the manager's object above the container.</summary>
    protected QuestModelProvider FindModelProvider() =>
        GetComponentInParent<QuestModelProvider>(includeInactive: true)
        ?? throw new InvalidOperationException($"{GameObject.Name} has no quest model provider above it.");

    /// <summary>Whether <paramref name="quest"/> belongs to the same source as this container.</summary>
    protected bool IsOfSource(IQuest quest) => Equals(quest.SourceId, SourceId);
}
