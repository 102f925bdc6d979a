using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// An order board's container: all its quests run at once. Once every quest is completed the board rewards them
/// all; once every quest has failed the board has failed. Each quest's state and count live in its entry of the
/// source's record, at the quest's position.
/// </summary>
public sealed class ParallelQuestContainer : QuestContainer
{
    private QuestModelProvider _questModelProvider = null!;
    private QuestsStateModel _questsStateModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _questModelProvider = FindModelProvider();
        _questsStateModel = _questModelProvider.Model.GetOrAdd<QuestsStateModel>();
        Messages.Receive<QuestTargetCounted>().Where(m => IsOfSource(m.Quest)).Subscribe(OnCounted).AddTo(this);
        Messages.Receive<QuestStateChanged>().Where(m => IsOfSource(m.Quest)).Subscribe(OnStateChanged).AddTo(this);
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
                if (Quests.All(q => q.State == QuestState.Failed)) Messages.Publish(new QuestContainerFailed(this));
                break;
        }
    }

    private void TryRewardBoard()
    {
        for (var i = 0; i < Quests.Count; i++)
        {
            if ((QuestState)_questsStateModel.GetQuestStateModel(i).State is not (QuestState.Completed or QuestState.Rewarded)) return;
        }
        if (Quests.Any(q => q.State == QuestState.Rewarded)) return;
        Messages.Publish(new QuestContainerCompleted(this, ContainerIndex));
        foreach (var quest in Quests) quest.TrySetState(QuestState.Rewarded, false);
        Messages.Publish(new QuestContainerRewarded(this, ContainerIndex));
    }
}
