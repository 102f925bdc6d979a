using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// Runs the main quest chain: creates the container its record names, and the next one each time the current
/// one is rewarded, until the last template; then the chain stays finished.
/// </summary>
public sealed class QuestContainerManager : Behaviour
{
    /// <summary>Whether each new container's quests are tried for instant completion (tiles already unlocked …).</summary>
    [SerializeField] private bool _shouldTryCompleteQuestInstantOnCreate;

    private QuestContainerFactory _factory = null!;
    private IMessageBroker _messages = null!;
    private QuestSourceId _questSourceId = null!;
    private QuestContainerManagerData _data = null!;
    private QuestStateModel _questStateModel = null!;
    private QuestContainer? _questContainer;

    public bool ShouldTryCompleteQuestInstantOnCreate
    {
        get => _shouldTryCompleteQuestInstantOnCreate;
        set => _shouldTryCompleteQuestInstantOnCreate = value;
    }

    public QuestSourceId SourceId => _questSourceId;

    /// <summary>The current container; none once the chain is finished.</summary>
    public QuestContainer? Container => _questContainer.IsAlive() ? _questContainer : null;

    public void Construct(QuestContainerFactory factory, IMessageBroker messages, QuestSourceId questSourceId, QuestContainerManagerData data)
    {
        _factory = factory;
        _messages = messages;
        _questSourceId = questSourceId;
        _data = data;
    }

    protected override void Awake() =>
        _questStateModel = GetComponent<QuestModelProvider>()!.Model.GetOrAdd<QuestStateModel>();

    protected override void Start()
    {
        _questContainer = CreateContainer(_questStateModel.QuestContainerIndex);
        if (_questContainer is null) return;
        _messages.Publish(new QuestContainerManagerStarted(this));
        _messages.Receive<QuestContainerRewarded>().Where(m => Equals(m.Container.SourceId, _questSourceId)).Subscribe(_ => Advance()).AddTo(this);
        TryCompleteInstant();
    }

    private QuestContainer? CreateContainer(int index) =>
        _data.GetQuestContainerTemplate(index) is { } template ? _factory.Create(template, index) : null;

    private void Advance()
    {
        var index = _questStateModel.QuestContainerIndex;
        _questStateModel.Reset();
        _questStateModel.QuestContainerIndex = index + 1;
        _questContainer?.GameObject.Destroy();
        _questContainer = CreateContainer(index + 1);
        TryCompleteInstant();
    }

    // A quest rewarded here starts the container's next quest, which is tried next; the last one's reward moves
    // the chain on inside this pass, and the outer loop then finds no quest left to try.
    private void TryCompleteInstant()
    {
        if (!_shouldTryCompleteQuestInstantOnCreate || _questContainer is not { } container) return;
        foreach (var quest in container.Quests.ToArray())
        {
            if (!quest.TryCompleteInstant() || quest.State != QuestState.Rewarded) return;
        }
    }
}
