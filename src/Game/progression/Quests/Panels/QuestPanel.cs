using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using R3;

namespace Brindlewick.Saltmere.Quests.Panels;

/// <summary>
/// The HUD's panel of one quest source (the main chain): the run face while its quest runs, the complete face once
/// it is complete and waits for its claim, nothing once it is rewarded. It follows the source's state messages only.
/// </summary>
public sealed class QuestPanel : Behaviour
{
    /// <summary>The source shown.</summary>
    [SerializeField] private QuestSourceId _questSourceId = null!;
    [SerializeField] private QuestRunPanel _runPanel = null!;
    [SerializeField] private QuestCompletePanel _completePanel = null!;

    private IMessageBroker _messages = null!;
    private IQuest? _activeQuest;

    /// <summary>A quest of the source has completed.</summary>
    public event Action? OnQuestComplete;

    public QuestRunPanel RunPanel => _runPanel;

    public QuestCompletePanel CompletePanel => _completePanel;

    public void Setup(QuestSourceId questSourceId, QuestRunPanel runPanel, QuestCompletePanel completePanel)
    {
        _questSourceId = questSourceId;
        _runPanel = runPanel;
        _completePanel = completePanel;
    }

    public void Construct(IMessageBroker messages) => _messages = messages;

    protected override void Awake()
    {
        _runPanel.Hide();
        _completePanel.Hide();
    }

    protected override void Start() =>
        _messages.Receive<QuestStateChanged>().Where(m => Equals(m.Quest.SourceId, _questSourceId)).Subscribe(OnStateChanged).AddTo(this);

    private void OnStateChanged(QuestStateChanged message)
    {
        switch (message.Quest.State)
        {
            case QuestState.Running or QuestState.Completed:
                _activeQuest = message.Quest;
                break;
            case QuestState.Rewarded:
                _activeQuest = null;
                break;
        }
        Refresh();
    }

    private void Refresh()
    {
        switch (_activeQuest?.State)
        {
            case null or QuestState.Rewarded:
                _runPanel.Hide();
                _completePanel.Hide();
                break;
            case QuestState.Completed:
                _runPanel.Hide();
                _completePanel.Show(_activeQuest);
                OnQuestComplete?.Invoke();
                break;
            case QuestState.Running:
                _completePanel.Hide();
                _runPanel.Show(_activeQuest);
                break;
        }
    }
}
