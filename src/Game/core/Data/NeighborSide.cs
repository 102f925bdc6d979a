namespace Brindlewick.Saltmere.Data;

/// <summary>The four sides of a cell, as flags: the neighbour across East is (x + 1, y), North (x, y + 1).</summary>
[Flags]
public enum NeighborSide
{
    None = 0,
    East = 1,
    West = 2,
    North = 4,
    South = 8,
    All = 15,
}
