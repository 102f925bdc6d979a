using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// An order board's container: all its quests run at once. Once every quest is completed the board rewards them
/// all; once every quest has failed the board has failed. Each quest's state and count live in its entry of the
/// source's record, at the quest's position. The manager keeps the containers it has made: a closed one waits
/// inactive and is reopened in place at a later turn of its template.
/// </summary>
public sealed class ParallelQuestContainer : QuestContainer
{
    private QuestModelProvider _questModelProvider = null!;
    private QuestsStateModel _questsStateModel = null!;
    // Made once each, since the container opens again and again; the reward messages carry the index, made anew
    // only when a turn past the last template changes it.
    private QuestContainerFailed? _failed;
    private QuestContainerCompleted? _completed;
    private QuestContainerRewarded? _rewarded;

    protected override void OnCreated()
    {
        base.OnCreated();
        _questModelProvider = FindModelProvider();
        _questsStateModel = _questModelProvider.Model.GetOrAdd<QuestsStateModel>();
        Messages.Receive<QuestTargetCounted>().Where(m => IsOfSource(m.Quest)).Subscribe(OnCounted).AddTo(this);
        Messages.Receive<QuestStateChanged>().Where(m => IsOfSource(m.Quest)).Subscribe(OnStateChanged).AddTo(this);
        // Made with the container, so no later turn of it makes them.
        foreach (var quest in Quests) AsQuest(quest).PrepareStates();
        _failed = new QuestContainerFailed(this);
        _completed = new QuestContainerCompleted(this, ContainerIndex);
        _rewarded = new QuestContainerRewarded(this, ContainerIndex);
        // A container made to wait closed leaves the record alone until its turn.
        if (GetComponentInParent<ParallelQuestContainerManager>(includeInactive: true) is not { IsMakingClosedContainer: true }) ApplyRecord();
    }

    /// <summary>Opens the kept container again as a new copy of its template would open, at <paramref name="containerIndex"/>.</summary>
    public void Reopen(int containerIndex)
    {
        ContainerIndex = containerIndex;
        // Last among the manager's children, where a new copy would be.
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        foreach (var quest in Quests) AsQuest(quest).Reopen();
        ApplyRecord();
    }

    /// <summary>Ends this opening: the quests stop counting and the container waits inactive for its next turn.</summary>
    public void Close()
    {
        foreach (var quest in Quests) AsQuest(quest).Close();
        GameObject.SetActive(false);
    }

    private static Quest AsQuest(IQuest quest) =>
        quest as Quest ?? throw new InvalidOperationException($"An order board reopens only {nameof(Quest)} objects, not {quest.GetType().Name}.");

    private void ApplyRecord()
    {
        for (var i = 0; i < Quests.Count; i++)
        {
            var entry = _questsStateModel.GetQuestStateModel(i);
            Quests[i].Amount = entry.Amount;
            Quests[i].TrySetState((QuestState)entry.State, true);
        }
    }

    private QuestStateModel? EntryOf(IQuest quest)
    {
        var index = Quests.IndexOf(quest);
        return index < 0 ? null : _questsStateModel.GetQuestStateModel(index);
    }

    private void OnCounted(QuestTargetCounted message)
    {
        if (message.Quest.State == QuestState.Running && EntryOf(message.Quest) is { } entry) entry.Amount += message.Amount;
    }

    private void OnStateChanged(QuestStateChanged message)
    {
        if (EntryOf(message.Quest) is not { } entry) return;
        switch (message.Quest.State)
        {
            case QuestState.Completed:
                entry.State = (int)QuestState.Completed;
                TryRewardBoard();
                break;
            case QuestState.Failed:
                entry.State = (int)QuestState.Failed;
                if (AllQuestsAre(QuestState.Failed)) Messages.Publish(_failed!);
                break;
        }
    }

    private void TryRewardBoard()
    {
        for (var i = 0; i < Quests.Count; i++)
        {
            if ((QuestState)_questsStateModel.GetQuestStateModel(i).State is not (QuestState.Completed or QuestState.Rewarded)) return;
        }
        if (AnyQuestIs(QuestState.Rewarded)) return;
        if (_completed?.ContainerIndex != ContainerIndex) _completed = new QuestContainerCompleted(this, ContainerIndex);
        Messages.Publish(_completed);
        foreach (var quest in Quests) quest.TrySetState(QuestState.Rewarded, false);
        if (_rewarded?.ContainerIndex != ContainerIndex) _rewarded = new QuestContainerRewarded(this, ContainerIndex);
        Messages.Publish(_rewarded);
    }

    private bool AllQuestsAre(QuestState state)
    {
        foreach (var quest in Quests)
        {
            if (quest.State != state) return false;
        }
        return true;
    }

    private bool AnyQuestIs(QuestState state)
    {
        foreach (var quest in Quests)
        {
            if (quest.State == state) return true;
        }
        return false;
    }
}
