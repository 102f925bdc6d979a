using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Utils;

/// <summary>The colours of the debug drawing of wall colliders and customer places.</summary>
public static class GizmoColors
{
    public static readonly Color MapWallCollidersDefinition = new(0f, 0f, 1f, 0.3f);
    public static readonly Color CustomerPlaceEmpty = new(0f, 0f, 1f, 1f);
    public static readonly Color CustomerPlaceOccupied = new(1f, 0f, 1f, 1f);
}
