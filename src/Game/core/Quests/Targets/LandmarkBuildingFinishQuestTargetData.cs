using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a landmark building finished during play, at its tile.</summary>
public sealed class LandmarkBuildingFinishQuestTargetData : CoordinatesQuestTargetData
{
    public static LandmarkBuildingFinishQuestTargetData Create(Vector2Int coordinates) => new() { Coordinates = coordinates };
}
