/*
 * Builds the jump, punch and shake tweens of a transform. Each factory creates its tweener, passes
 * it through Add, which puts it on the incoming list for a later tick to file, and then through
 * OnTransform. That last step makes the transform the target, so control calls can find the tween
 * by it, and links its game object, whose destruction ends the tween. Punches and shakes differ
 * only in the OffsetPath they build and the part of the transform they drive, and the shakes share
 * the manager's one seeded Random.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    /// <summary>Jumps to a world point in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public Tweener<Vector3> Jump(Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Add(new JumpTweener(this, () => transform.Position, p => transform.Position = p, end, power, jumps, duration)).OnTransform(transform);

    /// <summary>
    /// Reads and writes LocalPosition, so the end point is in the parent's space and the hops
    /// follow a parent that moves meanwhile.
    /// </summary>
    public Tweener<Vector3> LocalJump(Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Add(new JumpTweener(this, () => transform.LocalPosition, p => transform.LocalPosition = p, end, power, jumps, duration)).OnTransform(transform);

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to where it was.</summary>
    public Tweener<Vector3> PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new OffsetPathTweener(this, transform, TransformPart.LocalPosition,
            OffsetPath.Punch(punch, duration, vibrato, elasticity), duration)).OnTransform(transform);

    /// <summary>
    /// Builds the same kind of path as the position punch but drives LocalScale. The duration goes
    /// both to the path and to the tweener, and the two must stay equal so that the path is laid
    /// out for the time the tween runs.
    /// </summary>
    public Tweener<Vector3> PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new OffsetPathTweener(this, transform, TransformPart.LocalScale,
            OffsetPath.Punch(punch, duration, vibrato, elasticity), duration)).OnTransform(transform);

    /// <summary>Kicks the local rotation by Euler degrees and swings back.</summary>
    public Tweener<Quaternion> PunchRotation(Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new RotationTweener(this, transform,
            OffsetPath.Punch(punchDegrees, duration, vibrato, elasticity), duration)).OnTransform(transform);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis and settles where it was.</summary>
    public Tweener<Vector3> ShakePosition(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new OffsetPathTweener(this, transform, TransformPart.LocalPosition,
            OffsetPath.Shake(strength, duration, vibrato, randomness, fadeOut, Random), duration)).OnTransform(transform);

    /// <summary>
    /// Spreads one strength over the three axes, so 0.5 becomes (0.5, 0.5, 0.5). A call that leaves
    /// the strength out binds here, since the vector overload requires it. The tween is listed by
    /// that overload, so it must not be added again.
    /// </summary>
    public Tweener<Vector3> ShakePosition(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Takes the strength per axis; a zero component asks for no shake on that axis.
    /// </summary>
    public Tweener<Vector3> ShakeScale(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new OffsetPathTweener(this, transform, TransformPart.LocalScale,
            OffsetPath.Shake(strength, duration, vibrato, randomness, fadeOut, Random), duration)).OnTransform(transform);

    /// <summary>Shakes the local rotation within <paramref name="strengthDegrees"/> per Euler axis and settles where it was.</summary>
    public Tweener<Quaternion> ShakeRotation(Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new RotationTweener(this, transform,
            OffsetPath.Shake(strengthDegrees, duration, vibrato, randomness, fadeOut, Random), duration)).OnTransform(transform);

    /// <summary>
    /// Gives the three Euler axes the same strength, 90 degrees each when none is passed, and
    /// leaves building and listing to the vector overload.
    /// </summary>
    public Tweener<Quaternion> ShakeRotation(Transform transform, float duration, float strengthDegrees = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(transform, duration, new Vector3(strengthDegrees), vibrato, randomness, fadeOut);
}
