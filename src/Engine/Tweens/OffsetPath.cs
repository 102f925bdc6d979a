using System.Numerics;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// Offsets at evenly spaced times, from zero back to zero, smoothly joined: the shape of punches and shakes, which
/// therefore always end exactly where they started.
/// </summary>
internal readonly struct OffsetPath
{
    private readonly Vector3[] _points;

    internal OffsetPath(Vector3[] points) => _points = points;

    public static int SegmentCount(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(vibrato * duration));

    /// <summary>Full punch out, then back-swings shrinking to nothing; <paramref name="elasticity"/> 0..1 scales the back-swings.</summary>
    public static OffsetPath Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var segments = SegmentCount(duration, vibrato);
        var points = new Vector3[segments + 1];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 1; i < segments; i++)
        {
            var decay = 1f - (i - 1f) / (segments - 1f);
            points[i] = i % 2 == 1 ? punch * decay : -punch * (decay * elasticity);
        }

        return new OffsetPath(points);
    }

    /// <summary>Random swings up to <paramref name="strength"/> per axis, each roughly opposite the last within <paramref name="randomness"/> degrees.</summary>
    public static OffsetPath Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, Random random)
    {
        var points = new Vector3[SegmentCount(duration, vibrato) + 1];
        Shake(points, strength, randomness, fadeOut, random);
        return new OffsetPath(points);
    }

    /// <summary>The same swings drawn afresh into <paramref name="points"/>, a path made for the same duration and vibrato.</summary>
    public static OffsetPath Shake(Vector3[] points, Vector3 strength, float randomness, bool fadeOut, Random random)
    {
        var segments = points.Length - 1;
        var spread = Math.Clamp(randomness, 0f, 180f) / 180f;
        var direction = RandomDirection(random);
        for (var i = 1; i < segments; i++)
        {
            direction = Vector3.Normalize(-direction + RandomDirection(random) * (2f * spread) + new Vector3(1e-4f));
            var fade = fadeOut ? 1f - (i - 1f) / (segments - 1f) : 1f;
            points[i] = direction * strength * fade;
        }

        return new OffsetPath(points);
    }

    public Vector3 Evaluate(float fraction)
    {
        var segments = _points.Length - 1;
        var scaled = Math.Clamp(fraction, 0f, 1f) * segments;
        var index = Math.Min((int)scaled, segments - 1);
        var local = scaled - index;
        var smooth = local * local * (3f - 2f * local);
        return Vector3.Lerp(_points[index], _points[index + 1], smooth);
    }

    private static Vector3 RandomDirection(Random random)
    {
        var v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
