namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: the tile at <see cref="QuestTargetData.Coordinates"/> created because it was unlocked during play; its publisher makes it directly.</summary>
public sealed class TileQuestTargetData : CoordinatesQuestTargetData;
