using Brindlewick.Saltmere.Quests.Orders;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>A delivery goal of an order board in the popup: its icon and counted / required.</summary>
public sealed class ProgressPopupBlockOrdersItemGoal : IconNumberCell
{
    public void SetAmount(int current, int required) => SetText($"{Plain(current)} / {Plain(required)}");
}
