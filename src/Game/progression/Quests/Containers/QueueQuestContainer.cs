using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// A main-chain container: its quests run one after another. The source's record holds which quest runs, its
/// state and its count, so a restart resumes the same quest where it stood.
/// </summary>
public sealed class QueueQuestContainer : QuestContainer
{
    private QuestStateModel _questStateModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _questStateModel = FindModelProvider().Model.GetOrAdd<QuestStateModel>();
        Messages.Receive<QuestTargetCounted>().Where(m => IsOwn(m.Quest)).Subscribe(OnCounted).AddTo(this);
        Messages.Receive<QuestStateChanged>().Where(m => IsOwn(m.Quest)).Subscribe(OnStateChanged).AddTo(this);
        TryOffer(_questStateModel.QuestIndex, force: true);
    }

    // Starts a fresh quest (saved Running) or restores a saved Completed one, which then waits for its claim.
    private bool TryOffer(int index, bool force)
    {
        if (index >= Quests.Count) return false;
        var quest = Quests[index];
        quest.Amount = _questStateModel.Amount;
        return quest.TrySetState((QuestState)_questStateModel.State, force);
    }

    private bool IsOwn(IQuest quest) => IsOfSource(quest) && Quests.Contains(quest);

    private void OnCounted(QuestTargetCounted message)
    {
        if (message.Quest.State == QuestState.Running) _questStateModel.Amount += message.Amount;
    }

    private void OnStateChanged(QuestStateChanged message)
    {
        switch (message.Quest.State)
        {
            case QuestState.Completed:
                _questStateModel.State = (int)QuestState.Completed;
                Messages.Publish(new QuestContainerCompleted(this, ContainerIndex));
                break;
            case QuestState.Rewarded:
                _questStateModel.QuestIndex++;
                _questStateModel.State = (int)QuestState.Running;
                _questStateModel.Amount = 0;
                if (!TryOffer(_questStateModel.QuestIndex, force: false)) Messages.Publish(new QuestContainerRewarded(this, ContainerIndex));
                break;
        }
    }
}
