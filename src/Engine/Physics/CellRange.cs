namespace Brindlewick.Engine.Physics;

/// <summary>The block of grid columns (x-z cells) a collider's bounds cover.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public int CellCount => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);
}
