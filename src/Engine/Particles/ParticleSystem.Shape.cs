/*
 * Picks where a new particle starts and where it heads, once per particle emitted. SampleShape
 * returns local-space values; EmitOne applies the speed and, for world simulation, the transform.
 * The draws share _random with the start values, so changing their number or order changes what a
 * given seed produces.
 */
using System.Numerics;

namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A start position and unit direction in the system's local space.</summary>
    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShapeType.Sphere:
            {
                var direction = RandomUnitVector();
                // The cube root fills the volume evenly: a draw of 0.125 gives half the radius,
                // which encloses an eighth of the ball.
                return (direction * (_shapeRadius * MathF.Cbrt(_random.NextSingle())), direction);
            }
            case ParticleShapeType.Hemisphere:
            {
                var direction = RandomUnitVector();
                direction.Y = MathF.Abs(direction.Y);
                return (direction * (_shapeRadius * MathF.Cbrt(_random.NextSingle())), direction);
            }
            case ParticleShapeType.Cone:
            {
                var (x, y) = RandomInDisc();
                // The tilt grows with distance from the centre: at 25 degrees the centre goes
                // straight ahead and the rim leans out by 25.
                var spread = MathF.Tan(_shapeAngle * MathF.PI / 180f);
                var direction = Vector3.Normalize(new Vector3(x * spread, y * spread, 1f));
                return (new Vector3(x, y, 0f) * _shapeRadius, direction);
            }
            case ParticleShapeType.Box:
            {
                var offset = new Vector3(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f);
                return (offset * ShapeBoxSize, Vector3.UnitZ);
            }
            case ParticleShapeType.Circle:
            {
                var angle = _random.NextSingle() * MathF.Tau;
                var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (direction * (_shapeRadius * MathF.Sqrt(_random.NextSingle())), direction);
            }
            default:
                return (Vector3.Zero, RandomUnitVector());
        }
    }

    private Vector3 RandomUnitVector()
    {
        // An even z with an even angle covers the sphere uniformly, without crowding at the poles.
        var z = _random.NextSingle() * 2f - 1f;
        var angle = _random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private (float X, float Y) RandomInDisc()
    {
        var angle = _random.NextSingle() * MathF.Tau;
        // The square root keeps the area even: a draw of 0.25 gives half the radius.
        var r = MathF.Sqrt(_random.NextSingle());
        return (r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
