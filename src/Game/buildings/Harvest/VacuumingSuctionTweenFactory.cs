using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>
/// The short flight of a plant part or a fish copy into the vacuum: it races sideways towards the mouth first and
/// reaches its height late, spinning and shrinking to nothing on arrival, following the mouth if it moves.
/// </summary>
public static class VacuumingSuctionTweenFactory
{
    public const float Duration = 0.4f;

    /// <summary>A running sequence bound to the part's object; the caller appends its own end step.</summary>
    public static Sequence CreateSuctionSequence(TweenManager tweens, Transform part, Transform vacuumSource, Random random)
    {
        var r1 = (float)random.NextDouble();
        var r2 = (float)random.NextDouble();
        var direction = r1 > 0.5f ? 1f : -1f;
        var spin = 180f + 180f * r2;
        var start = part.Position;

        var flight = tweens.Value(0f, 1f, Duration, t => UpdatePartFlight(part, start, vacuumSource.Position, t));
        // The spin's ease is left unset, so the tween system's fallback ease shapes it.
        var rotation = tweens.LocalRotate(part, new Vector3(direction * spin, 0f, 0f), Duration, RotateMode.LocalAxisAdd);
        return tweens.Sequence().SetLink(part.GameObject).Append(flight).Join(rotation);
    }

    /// <summary>The part's place and scale at <paramref name="t"/> of the flight from <paramref name="start"/> to the mouth at <paramref name="source"/>.</summary>
    public static void UpdatePartFlight(Transform part, Vector3 start, Vector3 source, float t)
    {
        var easeIn = t * t;
        var easeOut = t * (2f - t);
        part.Position = new Vector3(
            start.X + (source.X - start.X) * easeOut,
            start.Y + (source.Y - start.Y) * easeIn,
            start.Z + (source.Z - start.Z) * easeOut);
        part.LocalScale = new Vector3(1f - t * t);
    }
}
