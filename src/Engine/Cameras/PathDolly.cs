using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;

namespace Brindlewick.Engine.Cameras;

/// <summary>The body of a dolly camera: puts the camera on a path at <see cref="PathPosition"/> (in <see cref="PositionUnits"/>).</summary>
public sealed class PathDolly : Component
{
    [SerializeField] private SplinePath? _path;
    [SerializeField] private float _pathPosition;
    [SerializeField] private PathUnits _positionUnits = PathUnits.PathPoints;

    public SplinePath? Path { get => _path; set => _path = value; }
    public float PathPosition { get => _pathPosition; set => _pathPosition = value; }
    public PathUnits PositionUnits { get => _positionUnits; set => _positionUnits = value; }
}
