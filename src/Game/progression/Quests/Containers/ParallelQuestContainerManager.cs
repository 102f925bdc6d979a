using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Cameras;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// Runs one timed order board: a board is open for a limited time, then a cooldown passes, then the camera shows
/// the board and the next one opens, wrapping to the first template after the last. Timers are not saved: after a
/// restart the saved board opens again at once with its full time. A closed container of each template is made
/// with the board and every container is kept: an ended board is closed, and a later turn of its template reopens
/// it in place.
/// </summary>
public sealed partial class ParallelQuestContainerManager : Behaviour
{
    /// <summary>Seconds of game time between two boards.</summary>
    [SerializeField] private float _cooldown = 10f;
    /// <summary>Seconds of game time to finish a board.</summary>
    [SerializeField] private float _duration = 30f;
    /// <summary>What the camera shows when a new board opens.</summary>
    [SerializeField] private CameraTarget? _cameraTarget;

    private QuestContainerFactory _factory = null!;
    private IMessageBroker _messages = null!;
    private ParallelQuestContainer? _questContainer;
    private int _questContainerTemplateIndex;
    // By template position, the closed containers waiting for their template's next turn, which reopens one of them
    // (or makes one should none wait). An ended board is closed only once the next is open, so it keeps its final
    // states meanwhile and a source of a single template takes turns between two containers.
    private List<ParallelQuestContainer>[] _closedContainers = [];
    private QuestSourceId _sourceId = null!;
    private QuestContainerManagerData _data = null!;
    private QuestModelProvider _questModelProvider = null!;
    private QuestsStateModel _questsStateModel = null!;

    /// <summary>A board has opened.</summary>
    public event Action? Started;

    /// <summary>A board has ended, rewarded or failed.</summary>
    public event Action? Completed;

    public float Cooldown { get => _cooldown; set => _cooldown = value; }

    public float Duration { get => _duration; set => _duration = value; }

    public CameraTarget? CameraTarget { get => _cameraTarget; set => _cameraTarget = value; }

    /// <summary>Seconds left until the next board opens; 0 while a board is open.</summary>
    public float CooldownTimer { get; private set; }

    /// <summary>Seconds left to finish the open board; 0 during a cooldown.</summary>
    public float DurationTimer { get; private set; }

    public QuestSourceId SourceId => _sourceId;

    /// <summary>The current board's quests; none before the first board exists.</summary>
    public IReadOnlyList<IQuest> GetAllQuests() => _questContainer is { } container ? container.GetAllQuests() : [];

    public void Construct(QuestContainerFactory factory, IMessageBroker messages, QuestSourceId sourceId, QuestContainerManagerData data)
    {
        _factory = factory;
        _messages = messages;
        _sourceId = sourceId;
        _data = data;
    }

    protected override void Awake()
    {
        _questModelProvider = GetComponent<QuestModelProvider>()!;
        _questsStateModel = _questModelProvider.Model.GetOrAdd<QuestsStateModel>();
        _closedContainers = [.. Enumerable.Range(0, _data.Count).Select(_ => new List<ParallelQuestContainer>(2))];
    }

    protected override void Start()
    {
        MakeClosedContainers();
        _questContainer = CreateBoard(_questsStateModel.QuestsContainerIndex);
        if (_questContainer is null) return;
        _messages.Publish(new QuestParallelContainerManagerStarted(this));
        _messages.Receive<QuestContainerRewarded>().Where(m => Equals(m.Container.SourceId, _sourceId)).Subscribe(_ => EndBoard()).AddTo(this);
        _messages.Receive<QuestContainerFailed>().Where(m => Equals(m.Container.SourceId, _sourceId)).Subscribe(_ => EndBoard()).AddTo(this);
        DurationTimer = _duration;
        Started?.Invoke();
    }

    /// <summary>True while the manager makes a container that waits closed: it applies no record and starts nothing.</summary>
    internal bool IsMakingClosedContainer { get; private set; }

    // One closed container of every template, made with the board before its first turn, so no later turn copies a
    // template during play (a single template's second container among them).
    private void MakeClosedContainers()
    {
        var mostQuests = 0;
        IsMakingClosedContainer = true;
        try
        {
            for (var templateIndex = 0; templateIndex < _data.Count; templateIndex++)
            {
                var container = Create(_data.GetQuestContainerTemplate(templateIndex)!, templateIndex);
                container.Close();
                _closedContainers[templateIndex].Add(container);
                mostQuests = Math.Max(mostQuests, container.Quests.Count);
            }
        }
        finally
        {
            IsMakingClosedContainer = false;
        }
        // The record's entries and the failing list are sized for the largest board, so no turn grows them.
        _questsStateModel.ReserveEntries(mostQuests);
        _failingQuests.Capacity = Math.Max(_failingQuests.Capacity, mostQuests);
    }

    // Past the last template the record starts afresh at template 0; the board keeps the index it was asked for.
    private ParallelQuestContainer? CreateBoard(int index)
    {
        var templateIndex = index;
        var template = _data.GetQuestContainerTemplate(templateIndex);
        if (template is null)
        {
            _questsStateModel.Reset();
            templateIndex = 0;
            template = _data.GetQuestContainerTemplate(templateIndex);
        }
        if (template is null) return null;
        _questContainerTemplateIndex = templateIndex;
        var closed = _closedContainers[templateIndex];
        while (closed.Count > 0)
        {
            var kept = closed[^1];
            closed.RemoveAt(closed.Count - 1);
            if (!kept.IsAlive()) continue;
            kept.Reopen(index);
            return kept;
        }
        return Create(template, index);
    }

    private ParallelQuestContainer Create(GameObject template, int index) =>
        _factory.Create(template, index) as ParallelQuestContainer
        ?? throw new InvalidOperationException($"Order board template {template.Name} has no parallel quest container at its root.");

    private void EndBoard()
    {
        CooldownTimer = _cooldown;
        DurationTimer = 0f;
        Completed?.Invoke();
        var index = _questsStateModel.QuestsContainerIndex;
        _questsStateModel.Reset();
        _questsStateModel.QuestsContainerIndex = index + 1;
        var (ended, endedTemplateIndex) = (_questContainer, _questContainerTemplateIndex);
        _questContainer = CreateBoard(index + 1);
        if (ended is null) return;
        ended.Close();
        _closedContainers[endedTemplateIndex].Add(ended);
    }
}
