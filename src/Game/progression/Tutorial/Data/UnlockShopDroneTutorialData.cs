using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The way to the first shop drone: only its tiles take reserves; a guide shows the drone.</summary>
public sealed class UnlockShopDroneTutorialData : TutorialStepData
{
    /// <summary>The guide over the drone.</summary>
    [JsonProperty] private MapGuideId? _droneMapGuideId;
    /// <summary>The tiles on the way to the drone, in the order they are bought.</summary>
    [JsonProperty] private Vector2Int[] _tileCoordinatesUnlockOrder = [];

    public MapGuideId? DroneMapGuideId { get => _droneMapGuideId; init => _droneMapGuideId = value; }
    public IReadOnlyList<Vector2Int> TileCoordinatesUnlockOrder { get => _tileCoordinatesUnlockOrder; init => _tileCoordinatesUnlockOrder = [.. value]; }

    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests)
    {
        var step = AddStep<UnlockShopDroneTutorial>(container);
        step.DroneMapGuideId = _droneMapGuideId;
        step.TileCoordinatesUnlockOrder = [.. _tileCoordinatesUnlockOrder];
    }
}
