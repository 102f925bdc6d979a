namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: the shop drone of the cell at <see cref="QuestTargetData.Coordinates"/> shown unlocked; its publisher makes it directly.</summary>
public sealed class ShopDroneUnlockQuestTargetData : CoordinatesQuestTargetData;
