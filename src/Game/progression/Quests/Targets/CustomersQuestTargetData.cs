namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a customer starting on the map; its publisher makes it directly.</summary>
public sealed class CustomersQuestTargetData : KeylessQuestTargetData;
