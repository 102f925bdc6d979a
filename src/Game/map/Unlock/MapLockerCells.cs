using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Which cell's locker holds a zone back: the first cell in model order carrying a set locker of that zone.</summary>
public static class MapLockerCells
{
    public static CellModel? Find(MapModel model, int zoneId)
    {
        foreach (var cell in model.CellModels)
        {
            if (cell.MapZoneLockerModel.IsLockerSet && cell.MapZoneLockerModel.ZoneId == zoneId) return cell;
        }
        return null;
    }
}
