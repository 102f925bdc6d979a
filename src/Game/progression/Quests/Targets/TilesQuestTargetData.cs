namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: any tile created because it was unlocked during play; its publisher makes it directly.</summary>
public sealed class TilesQuestTargetData : KeylessQuestTargetData;
