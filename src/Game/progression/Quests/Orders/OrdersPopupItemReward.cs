namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>A reward cell of an orders list row.</summary>
public sealed class OrdersPopupItemReward : IconNumberCell
{
    public void SetAmount(int amount) => SetText(Plain(amount));
}
