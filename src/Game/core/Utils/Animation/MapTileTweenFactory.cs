using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// The appear sequences of tiles, buildings and guides: a flat growth from the centre line, and a drop-in with
/// a squash-and-stretch bounce. Every sequence is linked to the transform's object, so destroying it kills the motion.
/// </summary>
public static class MapTileTweenFactory
{
    /// <summary>How far the squash-and-stretch departs from the target scale, per axis.</summary>
    public static readonly Vector3 Squash = new(-0.25f, 0.25f, -0.25f);

    /// <summary>Grows the transform flat from its centre line to its current local scale, overshooting by a fifth.</summary>
    public static Sequence CreatePlanarAppear(Transform transform)
    {
        var tweens = TweensOf(transform);
        var end = transform.LocalScale;
        transform.LocalScale = new Vector3(0f, end.Y, 0f);
        return tweens.Sequence()
            .Append(tweens.Scale(transform, end * 1.2f, 0.3f).SetEase(Ease.InCubic))
            .Append(tweens.Scale(transform, end, 0.2f).SetEase(Ease.OutCubic))
            .SetLink(transform.GameObject);
    }

    /// <summary>Drops the transform in from scale 0 to its current local scale and position.</summary>
    public static Sequence CreateSquashAppear(Transform transform) =>
        CreateSquashAppear(transform, transform.LocalScale, transform.LocalPosition);

    /// <summary>Drops the transform in from scale 0: stretched up a unit, squashed, settled at the targets.</summary>
    public static Sequence CreateSquashAppear(Transform transform, Vector3 targetScale, Vector3 targetLocalPosition)
    {
        var tweens = TweensOf(transform);
        transform.LocalScale = Vector3.Zero;
        return tweens.Sequence()
            .Append(tweens.Scale(transform, targetScale * (Vector3.One + Squash), 0.15f).SetEase(Ease.OutQuad))
            .Join(tweens.MoveY(transform, 1f, 0.15f).SetRelative().SetEase(Ease.OutQuad))
            .Append(tweens.Scale(transform, targetScale * (Vector3.One - Squash), 0.15f).SetEase(Ease.InQuad))
            .Append(tweens.LocalMove(transform, targetLocalPosition, 0.15f).SetEase(Ease.InQuad))
            .Append(tweens.Scale(transform, targetScale, 0.1f).SetEase(Ease.Linear))
            .SetLink(transform.GameObject);
    }

    private static TweenManager TweensOf(Transform transform) =>
        (transform.GameObject.Scene ?? throw new InvalidOperationException($"'{transform.GameObject.Name}' is not in a scene."))
        .Context.Tweens;
}
