using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Quests.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests.Orders.Data;

/// <summary>One order board: its source id, where it stands, its timings and its boards in turn.</summary>
public sealed class OrderBoardData
{
    /// <summary>The board's id; keys its record in the quests file.</summary>
    [JsonProperty] private QuestSourceId? _sourceId;
    /// <summary>The cell it stands on; it is placed with the scene, so the cell should be open from the start.</summary>
    [JsonProperty] private int _cellX;
    [JsonProperty] private int _cellY;
    /// <summary>World units from the cell's centre.</summary>
    [JsonProperty] private float _offsetX;
    [JsonProperty] private float _offsetZ;
    /// <summary>Seconds of game time between two boards.</summary>
    [JsonProperty] private float _cooldown = 10f;
    /// <summary>Seconds of game time to finish a board.</summary>
    [JsonProperty] private float _duration = 30f;
    /// <summary>The boards, in turn; after the last comes the first again.</summary>
    [JsonProperty] private List<QuestContainerTemplateData> _containers = [];

    private OrderBoardData() { }

    public OrderBoardData(QuestSourceId sourceId, Vector2Int cell, Vector2 offset, float cooldown, float duration, params QuestContainerTemplateData[] containers)
    {
        _sourceId = sourceId;
        _cellX = cell.X;
        _cellY = cell.Y;
        _offsetX = offset.X;
        _offsetZ = offset.Y;
        _cooldown = cooldown;
        _duration = duration;
        _containers = [.. containers];
    }

    public QuestSourceId? SourceId => _sourceId;
    public Vector2Int Cell => new(_cellX, _cellY);
    public float OffsetX => _offsetX;
    public float OffsetZ => _offsetZ;
    public float Cooldown => _cooldown;
    public float Duration => _duration;
    public IReadOnlyList<QuestContainerTemplateData> Containers => _containers;

    /// <summary>The most delivery goals any of its boards holds: the rows its tooltip needs.</summary>
    public int MaxDeliveryQuests => _containers.Count == 0 ? 0
        : _containers.Max(c => c.Quests.Count(q => q.Data?.Target is DeliverReservesQuestTargetData));
}
