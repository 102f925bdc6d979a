namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: any landmark building finished during play.</summary>
public sealed class LandmarkBuildingsFinishQuestTargetData : KeylessQuestTargetData
{
    public static LandmarkBuildingsFinishQuestTargetData Create() => new();
}
