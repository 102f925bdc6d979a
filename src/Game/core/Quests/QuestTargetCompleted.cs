namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// The one input of the quest system: a target achieved now by <see cref="Amount"/>. Published on the message
/// broker; every live quest whose target matches counts the amount. A value: harvests, deliveries and earnings
/// publish one each.
/// </summary>
public readonly struct QuestTargetCompleted
{
    public QuestTargetCompleted(QuestTargetData target, int amount)
    {
        Target = target;
        Amount = amount;
    }

    public QuestTargetData Target { get; }

    public int Amount { get; }
}
