using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: the shop drone of the cell at <see cref="QuestTargetData.Coordinates"/> shown unlocked; its publisher makes it directly.</summary>
public sealed class ShopDroneUnlockQuestTargetData : CoordinatesQuestTargetData
{
    /// <summary>Met when the cell's drone costs nothing or its building record says it is unlocked.</summary>
    public override bool CheckInstantComplete(Scope container)
    {
        var cell = container.Resolve<MapModel>().CellModels.FirstOrDefault(c => c.Coordinate == Coordinates);
        if (cell is null || !cell.ShopDroneSpawnerModel.IsSpawnerSet)
        {
            throw new InvalidOperationException($"No shop drone is offered on the tile {Coordinates}.");
        }
        if (cell.ShopDroneSpawnerModel.ReserveAmount < 1) return true;
        return cell.TileId is { } tileId && container.Resolve<BuildingsStorageService>().TryGet(tileId, out var record)
               && record.Has<ShopDroneUnlockedModel>();
    }
}
