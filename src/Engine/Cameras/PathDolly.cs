using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;

namespace Brindlewick.Engine.Cameras;

/// <summary>The body of a dolly camera: puts the camera on a path at <see cref="PathPosition"/> (in <see cref="PositionUnits"/>).</summary>
public sealed class PathDolly : Component
{
    [field: SerializeField] public SplinePath? Path { get; set; }
    [field: SerializeField] public float PathPosition { get; set; }
    [field: SerializeField] public PathUnits PositionUnits { get; set; } = PathUnits.PathPoints;
}
