namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a barn upgrade bought.</summary>
public sealed class BarnUpgradeQuestTargetData : KeylessQuestTargetData
{
    public static BarnUpgradeQuestTargetData Create() => new();
}
