using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests.Orders.Data;

/// <summary>The timed order boards standing in the world.</summary>
public sealed class OrderBoardsData
{
    [JsonProperty] private List<OrderBoardData> _boards = [];

    private OrderBoardsData() { }

    public OrderBoardsData(params OrderBoardData[] boards) => _boards = [.. boards];

    public IReadOnlyList<OrderBoardData> Boards => _boards;
}
