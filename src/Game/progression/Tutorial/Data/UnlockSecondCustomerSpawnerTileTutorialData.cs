using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The second customer spawner tile: the map area shop's tile is held back meanwhile.</summary>
public sealed class UnlockSecondCustomerSpawnerTileTutorialData : TutorialStepData
{
    /// <summary>The map area shop's tile.</summary>
    [JsonProperty] private Vector2Int _mapAreaShopTileCoordinate;

    public Vector2Int MapAreaShopTileCoordinate { get => _mapAreaShopTileCoordinate; init => _mapAreaShopTileCoordinate = value; }

    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests) =>
        AddStep<UnlockSecondCustomerSpawnerTileTutorial>(container).MapAreaShopTileCoordinate = _mapAreaShopTileCoordinate;
}
