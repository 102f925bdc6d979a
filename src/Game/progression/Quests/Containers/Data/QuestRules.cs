using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Quests.Orders.Data;

namespace Brindlewick.Saltmere.Quests.Data;

/// <summary>
/// The rules of the quest sources: each names its own id; every quest has a target whose tile is on the map (the
/// quest panel shows it), a required amount of at least 0 and a reward paying a positive amount; a harvest target
/// points at a tile that holds what it asks for; a shop-drone target stands on a cell with a drone spawner.
/// </summary>
internal static class QuestRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<MainQuestChainData>((chain, pack) =>
            chain.SourceId is null ? ("_sourceId", "the chain names no quest source id") : CheckContainers(chain.Containers, "_containers", pack)),
        new AssetRule<OrderBoardsData>(CheckBoards),
    ];

    // Every board stands on the map, opens for a positive time with at least one board, and delivers named kinds;
    // no two sources share an id, as the id keys each source's record.
    private static (string, string)? CheckBoards(OrderBoardsData data, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        var ids = new HashSet<QuestSourceId>(pack.GetAll<MainQuestChainData>().Select(c => c.Asset.SourceId).OfType<QuestSourceId>());
        for (var i = 0; i < data.Boards.Count; i++)
        {
            var board = data.Boards[i];
            var path = $"_boards[{i}]";
            string? problem = board.SourceId is null ? "the board names no quest source id"
                : !ids.Add(board.SourceId) ? $"the quest source id {board.SourceId.Name} is used twice"
                : !cells.Contains((board.Cell.X, board.Cell.Y)) ? $"the cell ({board.Cell.X}, {board.Cell.Y}) is not on the map"
                : board.Duration <= 0f ? "the duration must be positive"
                : board.Cooldown < 0f ? "the cooldown must not be negative"
                : board.Containers.Count == 0 ? "the board has no containers"
                : null;
            if (problem is not null) return (path, problem);
            if (CheckContainers(board.Containers, $"{path}._containers", pack) is { } failure) return failure;
            for (var c = 0; c < board.Containers.Count; c++)
            {
                var quests = board.Containers[c].Quests;
                for (var q = 0; q < quests.Count; q++)
                {
                    if (quests[q].Data.Target is DeliverReservesQuestTargetData { ReserveKind: null })
                        return ($"{path}._containers[{c}]._quests[{q}]", "a delivery names the reserve kind the player hands over");
                }
            }
        }
        return null;
    }

    internal static (string, string)? CheckContainers(IReadOnlyList<QuestContainerTemplateData> containers, string path, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        for (var c = 0; c < containers.Count; c++)
        {
            for (var q = 0; q < containers[c].Quests.Count; q++)
            {
                if (CheckQuest(containers[c].Quests[q].Data, cells, pack) is { } problem) return ($"{path}[{c}]._quests[{q}]", problem);
            }
        }
        return null;
    }

    private static string? CheckQuest(QuestData? data, HashSet<(int, int)> cells, ContentPack pack) => data switch
    {
        null => "the quest has no _data",
        { Target: null } => "the quest names no target",
        { Reward: null } => "the quest names no reward",
        { Amount: < 0 } => "the required amount must not be negative",
        { Reward.Amount: <= 0 } => "the reward must pay a positive amount",
        { Reward: ReserveQuestRewardData { ReserveKind: null } } => "the reward names no reserve kind",
        _ when !cells.Contains((data.Target.Coordinates.X, data.Target.Coordinates.Y)) =>
            $"the target's tile ({data.Target.Coordinates.X}, {data.Target.Coordinates.Y}) is not on the map",
        { Target: ChopQuestTargetData chop } when HarvestOnMap.Problem(HarvestOnMap.KindsByCell(pack), chop.Coordinates.X, chop.Coordinates.Y,
            chop.ReserveKind, "the target's tile") is { } nothing => nothing,
        { Target: ShopDroneUnlockQuestTargetData target } when !HasDroneSpawner(target, pack) =>
            $"no shop drone is offered on the target's tile ({target.Coordinates.X}, {target.Coordinates.Y})",
        _ => null,
    };

    private static bool HasDroneSpawner(ShopDroneUnlockQuestTargetData target, ContentPack pack)
    {
        var layout = ContentJson.Parse(CoreContent.MapLayout, pack.GetText(CoreContent.MapLayout));
        return layout["_cellModels"]!.Any(cell =>
            (int)cell["_coordinate"]!["x"]! == target.Coordinates.X && (int)cell["_coordinate"]!["y"]! == target.Coordinates.Y
            && cell["_shopDroneSpawnerModel"] is { Type: not Newtonsoft.Json.Linq.JTokenType.Null });
    }
}
