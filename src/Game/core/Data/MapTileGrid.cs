using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Data;

/// <summary>Where the map's cells stand in the world: square cells of one side, cell (0, 0) centred on the origin.</summary>
public static class MapTileGrid
{
    /// <summary>World units per cell side.</summary>
    public const float TileSideUnits = 6f;

    /// <summary>The centre of the cell on the ground.</summary>
    public static Vector3 CellCentre(Vector2Int coordinate) =>
        new(coordinate.X * TileSideUnits, 0f, coordinate.Y * TileSideUnits);

    /// <summary>The cell a world position lies on: x / 6 and z / 6 in single precision, to the nearest whole number, halves to even.</summary>
    public static Vector2Int CellAt(Vector3 position) =>
        new((int)MathF.Round(position.X / TileSideUnits, MidpointRounding.ToEven), (int)MathF.Round(position.Z / TileSideUnits, MidpointRounding.ToEven));
}
