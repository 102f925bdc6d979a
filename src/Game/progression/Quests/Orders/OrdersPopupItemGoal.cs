namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>A goal cell of an orders list row.</summary>
public sealed class OrdersPopupItemGoal : IconNumberCell
{
    public void SetAmount(int amount) => SetText(Plain(amount));
}
