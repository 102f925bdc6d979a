using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Utils.HitTesting;

/// <summary>Hit tests by physics ray casts up to a fixed distance, with the default layer mask and trigger setting.</summary>
public sealed class RaycastProvider : IHitTestProvider
{
    private readonly PhysicsWorld _physics;
    private readonly float _maxDistance;
    private Vector3 _position;
    private Vector3 _direction;

    public RaycastProvider(PhysicsWorld physics, float maxDistance)
    {
        _physics = physics ?? throw new ArgumentNullException(nameof(physics));
        _maxDistance = maxDistance;
    }

    /// <summary>Where the last cast started and which way it went.</summary>
    public (Vector3 Position, Vector3 Direction) LastCast => (_position, _direction);

    public List<HitTestResult> Cast(Ray ray) => Cast(ray.Origin, ray.Direction);

    public List<HitTestResult> Cast(Vector3 position, Vector3 direction)
    {
        _position = position;
        _direction = direction;
        var hits = _physics.RaycastAll(new Ray(position, direction), _maxDistance);
        var results = new List<HitTestResult>(hits.Count);
        foreach (var hit in hits) results.Add(new HitTestResult(hit.Collider, hit.Distance, hit.Point));
        // The physics world already lists hits nearest first; a stable sort keeps its order among equal distances.
        return results.OrderBy(r => r.DistanceToCollider).ToList();
    }

    public void DrawGizmos()
    {
    }
}
