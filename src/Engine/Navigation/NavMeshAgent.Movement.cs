/*
 * Moves the agent on each update, either along its planned corners or by drifting on a velocity
 * set from outside. Walk consumes _corners through _nextCorner and overwrites Velocity, while
 * Drift reads Velocity and wears it down. Both place the transform first, then turn it.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    protected override void Update()
    {
        var deltaTime = Context.Time.DeltaTime;
        if (deltaTime <= 0f) return;
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        // After arrival _nextCorner equals the corner count, so an agent still holding its path
        // can drift.
        if (_hasDestination && _nextCorner < _corners.Count) Walk(deltaTime);
        else Drift(deltaTime);
    }

    private void Walk(float deltaTime)
    {
        var start = Transform.Position;
        var position = start;
        var budget = _speed * deltaTime;
        // One step may pass several corners: with a budget of 0.35 and a corner 0.1 away, the
        // other 0.25 goes towards the next.
        while (budget > 0f && _nextCorner < _corners.Count)
        {
            var corner = _corners[_nextCorner];
            var distance = Vector3.Distance(position, corner);
            // This also takes a corner at distance 0, so the division below never divides by zero.
            if (distance <= budget)
            {
                // Landing on the corner itself, not near it, is what makes the remaining distance exactly 0.
                position = corner;
                budget -= distance;
                _nextCorner++;
                continue;
            }
            position += (corner - position) * (budget / distance);
            budget = 0f;
        }
        Transform.Position = position;
        // With no corner left, the agent faces the way it moved in this step.
        var heading = _nextCorner < _corners.Count ? _corners[_nextCorner] - position : position - start;
        Velocity = _nextCorner < _corners.Count ? SafeNormalize(heading) * _speed : Vector3.Zero;
        Turn(heading, deltaTime);
    }

    // With no path, a velocity set from outside carries the agent over the mesh and dies away.
    private void Drift(float deltaTime)
    {
        if (Velocity == Vector3.Zero) return;
        var position = Transform.Position + Velocity * deltaTime;
        Transform.Position = _mesh is null ? position : _mesh.NearestPoint(position);
        Turn(Velocity, deltaTime);
        // The loss is linear: speed 4 at acceleration 8 is gone after half a second.
        Velocity = MathEx.MoveTowards(Velocity, Vector3.Zero, _acceleration * deltaTime);
    }

    private void Turn(Vector3 heading, float deltaTime)
    {
        if (!_updateRotation) return;
        var flat = new Vector3(heading.X, 0f, heading.Z);
        // A vertical heading has no ground direction, and normalizing a zero vector would give
        // NaN.
        if (flat.LengthSquared() < 1e-8f) return;
        var goal = QuaternionEx.LookRotation(Vector3.Normalize(flat));
        Transform.Rotation = QuaternionEx.RotateTowards(Transform.Rotation, goal, _angularSpeed * deltaTime);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
