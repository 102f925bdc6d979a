using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A walkable quad: the unit square of its object's local x-z plane, placed and sized by the object's
/// transform, registered with the walk colliders when it first runs.
/// </summary>
public sealed class MapWalkCollidersDefinition : Component
{
    private static readonly Vector3[] LocalCorners =
    [
        new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f),
    ];

    private MapWalkCollidersService? _walkCollidersService;

    public void Construct(MapWalkCollidersService walkCollidersService) => _walkCollidersService = walkCollidersService;

    public IEnumerable<Vector3> WorldCorners() => LocalCorners.Select(Transform.TransformPoint);

    protected override void Start() => _walkCollidersService?.AddWalkablePolygon(WorldCorners());
}
