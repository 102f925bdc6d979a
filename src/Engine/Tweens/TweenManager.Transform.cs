/*
 * Builds the tweens that move, scale and turn a transform. Most hand a getter and a setter to To,
 * which creates and lists the tween; LookAt and RotateCore construct their tweeners themselves and
 * so call Add. The getters are delegates rather than values because a tween reads its start on its
 * first tick, not when it is made. Each path ends in OnTransform, which sets the target and the
 * link to the game object.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    public Tweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        To(() => transform.Position, p => transform.Position = p, end, duration).OnTransform(transform);

    /// <summary>
    /// The setter takes X and Z from the current position at each write, so another tween or script
    /// can move those axes at the same time.
    /// </summary>
    public Tweener<float> MoveY(Transform transform, float endY, float duration) =>
        To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endY, duration).OnTransform(transform);

    public Tweener<Vector3> LocalMove(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).OnTransform(transform);

    public Tweener<float> LocalMoveY(Transform transform, float endY, float duration) =>
        To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endY, duration).OnTransform(transform);

    public Tweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).OnTransform(transform);

    /// <summary>
    /// Scales uniformly: an end of 2 becomes (2, 2, 2).
    /// </summary>
    public Tweener<Vector3> Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>Rotates the world rotation by Euler degrees as <paramref name="mode"/> says.</summary>
    public Tweener<Quaternion> Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        RotateCore(transform, eulerDegrees, duration, mode, local: false);

    public Tweener<Quaternion> LocalRotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        RotateCore(transform, eulerDegrees, duration, mode, local: true);

    /// <summary>
    /// Quaternion ends interpolate along the shorter arc, so a turn of more than 180 degrees needs
    /// the Euler overload with a suitable mode.
    /// </summary>
    public Tweener<Quaternion> Rotate(Transform transform, Quaternion end, float duration) =>
        To(() => transform.Rotation, r => transform.Rotation = r, end, duration).OnTransform(transform);

    public Tweener<Quaternion> LocalRotate(Transform transform, Quaternion end, float duration) =>
        To(() => transform.LocalRotation, r => transform.LocalRotation = r, end, duration).OnTransform(transform);

    /// <summary>Turns the object to face <paramref name="worldPoint"/> (seen from where it stands when the tween starts).</summary>
    public Tweener<Quaternion> LookAt(Transform transform, Vector3 worldPoint, float duration)
    {
        // The point is copied at the call, so the tween does not follow an object that moves away
        // from it later.
        var tween = new LookAtTweener(this, transform, worldPoint, duration);
        return Add(tween).OnTransform(transform);
    }

    /// <summary>
    /// Chooses the tweener by mode. Fast turns the angles into a quaternion, so from no rotation an
    /// end of 350 degrees about one axis goes 10 degrees the other way. FastBeyond360 passes the
    /// raw angles on, as a quaternion would make 370 the same as 10. The remaining modes pass them
    /// as a rotation about world axes or, for the default case, not.
    /// </summary>
    private Tweener<Quaternion> RotateCore(Transform transform, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        Func<Quaternion> get = local ? () => transform.LocalRotation : () => transform.Rotation;
        Action<Quaternion> set = local ? r => transform.LocalRotation = r : r => transform.Rotation = r;
        Tweener<Quaternion> tween = mode switch
        {
            RotateMode.Fast => new ValueTweener<Quaternion, QuaternionMath>(this, get, set, QuaternionEx.Euler(euler), duration),
            RotateMode.FastBeyond360 => new EulerTweener(this, transform, euler, local, duration),
            RotateMode.WorldAxisAdd => new RotationTweener(this, get, set, euler, worldAxes: true, duration),
            _ => new RotationTweener(this, get, set, euler, worldAxes: false, duration),
        };
        // The switch only constructs, so this is the one place the tween is listed; going through
        // To as well would list a second one.
        return Add(tween).OnTransform(transform);
    }
}
