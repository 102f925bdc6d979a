using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// A quest that counts every report equal to its own target and walks its states: None, Running, Completed,
/// Rewarded (or Failed). It saves nothing itself; its container keeps its state and amount.
/// </summary>
public sealed class Quest : QuestBase
{
    /// <summary>Target, required amount, looks and reward.</summary>
    [SerializeField] private QuestData _data = null!;
    /// <summary>The reward is given at once on completion; otherwise the player claims it.</summary>
    [SerializeField] private bool _isRewardedAutomatically;

    private int _amount;
    private QuestState _state = QuestState.None;
    private IMessageBroker _messages = null!;
    private Scope _container = null!;
    private Transform _rewardPositionAnchor = null!;
    private IDisposable? _disposable;
    private bool _isCounting;
    // A reopened quest counts only reports published from its reopening on, as a new copy subscribing then would:
    // a board rewarded by a report reopens its next one while that report still goes round.
    private long _countsFromPublish;
    private QuestSourceId _sourceId = null!;
    private string _initialName = "";
    // Made once each: a kept order board walks its quests through the same states at every opening.
    private readonly string?[] _stateNames = new string?[(int)QuestState.Failed + 1];
    private QuestStateChanged? _stateChanged;

    public override QuestData Data => _data;

    public override QuestState State => _state;

    public override int Amount { get => _amount; set => _amount = value; }

    public override QuestSourceId SourceId => _sourceId;

    public bool IsRewardedAutomatically => _isRewardedAutomatically;

    /// <summary>Sets the designer values of a quest built in code.</summary>
    public void Setup(QuestData data, bool isRewardedAutomatically)
    {
        _data = data;
        _isRewardedAutomatically = isRewardedAutomatically;
    }

    /// <remarks>
    /// The quest takes its name and starts listening here, at injection, before any component of its container
    /// wakes: the container applies the first state while it is created, and reports published from then on
    /// (pending additions re-applied at start among them) must already count.
    /// </remarks>
    public void Construct(IMessageBroker messages, Scope container, Transform rewardPositionAnchor, QuestSourceId sourceId)
    {
        _messages = messages;
        _container = container;
        _rewardPositionAnchor = rewardPositionAnchor;
        _sourceId = sourceId;
        _initialName = GameObject.Name;
        _disposable?.Dispose();
        _disposable = messages.Receive<QuestTargetCompleted>().Subscribe(OnQuestTargetCompleted);
        _isCounting = true;
    }

    /// <summary>
    /// Makes the quest as a new copy of its template would be, for its kept order board's next opening: no state,
    /// nothing counted, its first name, counting again. The board then applies its record's entry.
    /// </summary>
    public void Reopen()
    {
        _state = QuestState.None;
        _amount = 0;
        GameObject.Name = _initialName;
        _isCounting = _disposable is not null;
        _countsFromPublish = _messages.PublishCount + 1;
    }

    /// <summary>Makes now what its state changes would make at their first turn, for a quest of a kept order board.</summary>
    public void PrepareStates()
    {
        _stateChanged ??= new QuestStateChanged(this);
        for (var state = QuestState.Running; state <= QuestState.Failed; state++) _stateNames[(int)state] ??= $"{_initialName}_{state}";
    }

    /// <summary>Stops counting while its kept order board is closed.</summary>
    public void Close() => StopCounting();

    public override bool TrySetState(QuestState state, bool force)
    {
        if (!QuestStateTransitions.Accepts(_state, state, force, _amount, _data.Amount)) return false;

        if (state == QuestState.Completed) StopCounting();
        if (state == QuestState.Rewarded)
        {
            _data.Reward.Give(_container, _rewardPositionAnchor.Position, ReserveAddPlacement.QuestRewardEarn, _initialName);
        }

        _state = state;
        _messages.Publish(_stateChanged ??= new QuestStateChanged(this));
        GameObject.Name = _stateNames[(int)state] ??= $"{_initialName}_{state}";
        return true;
    }

    public override bool TryCompleteInstant()
    {
        if (!_data.Target.CheckInstantComplete(_container)) return false;
        TrySetState(QuestState.Completed, true);
        return !_isRewardedAutomatically || TrySetState(QuestState.Rewarded, false);
    }

    public override void ForceCompletionIfPossible()
    {
        if (_state != QuestState.Running) return;
        if (TrySetState(QuestState.Completed, true) && _isRewardedAutomatically) TrySetState(QuestState.Rewarded, false);
    }

    protected override void OnDestroy()
    {
        StopCounting();
        _disposable?.Dispose();
        _disposable = null;
    }

    private void OnQuestTargetCompleted(QuestTargetCompleted message)
    {
        // The quest's own target is the left operand: only its own missing key widens the match.
        if (!_isCounting || _messages.DeliveringPublish < _countsFromPublish || !_data.Target.Equals(message.Target)) return;

        _amount += message.Amount;
        _messages.Publish(new QuestTargetCounted(this, message.Amount));
        TrySetState(QuestState.Completed, false);
        if (_isRewardedAutomatically) TrySetState(QuestState.Rewarded, false);
    }

    // The subscription itself stays until the quest is destroyed, so a reopened quest counts again without a new one.
    private void StopCounting() => _isCounting = false;
}
