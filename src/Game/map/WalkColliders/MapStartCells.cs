using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The cells of a map layout document that are open from the start (free, from stage 1, in zone 0), in the
/// document's order; the character starts on the first.
/// </summary>
public static class MapStartCells
{
    public const float CellSize = 6f;

    public static List<Vector2Int> Read(string layoutJson)
    {
        var cells = new List<Vector2Int>();
        if (JObject.Parse(layoutJson)["_cellModels"] is not JArray models) return cells;
        foreach (var cell in models.OfType<JObject>())
        {
            var free = Int(cell, "_unlockCost") <= 0 && Int(cell, "_requiredStage") <= 1 && Int(cell, "_mapZoneId") == 0;
            if (free && cell["_coordinate"] is JObject at) cells.Add(new Vector2Int((int)at["x"]!, (int)at["y"]!));
        }

        return cells;
    }

    public static Vector3 CellCentre(Vector2Int cell) => new(cell.X * CellSize, 0f, cell.Y * CellSize);

    private static int Int(JObject cell, string key) => cell[key]?.Type == JTokenType.Integer ? (int)cell[key]! : 0;
}
