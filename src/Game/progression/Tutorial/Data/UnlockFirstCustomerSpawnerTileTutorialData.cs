using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The first customer spawner tile, offered once enough of the tile currency is held; the quest's target is the tile.</summary>
public sealed class UnlockFirstCustomerSpawnerTileTutorialData : QuestTutorialStepData
{
    /// <summary>The map guide shown when the tile is offered.</summary>
    [JsonProperty] private MapGuideId? _mapGuideId;
    /// <summary>The currency paid for tiles.</summary>
    [JsonProperty] private ReserveKind? _tileUnlockReserveKind;
    /// <summary>How much of it the player holds before the tile is offered; 0 or more.</summary>
    [JsonProperty] private int _minTileUnlockReserveAmount;

    public MapGuideId? MapGuideId { get => _mapGuideId; init => _mapGuideId = value; }
    public ReserveKind? TileUnlockReserveKind { get => _tileUnlockReserveKind; init => _tileUnlockReserveKind = value; }
    public int MinTileUnlockReserveAmount { get => _minTileUnlockReserveAmount; init => _minTileUnlockReserveAmount = value; }

    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests)
    {
        var step = AddStep<UnlockFirstCustomerSpawnerTileTutorial>(container);
        step.TileUnlockQuest = QuestOf(quests);
        step.MapGuideId = _mapGuideId;
        step.TileUnlockReserveKind = _tileUnlockReserveKind;
        step.MinTileUnlockReserveAmount = _minTileUnlockReserveAmount;
    }
}
