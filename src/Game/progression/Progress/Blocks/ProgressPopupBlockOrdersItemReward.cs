using Brindlewick.Saltmere.Quests.Orders;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>A reward of an order board in the popup: its icon and amount.</summary>
public sealed class ProgressPopupBlockOrdersItemReward : IconNumberCell
{
    public void SetAmount(int amount) => SetText(Plain(amount));
}
