namespace Brindlewick.Engine.Tweens;

/// <summary>How a rotation tween reads its Euler-angle argument.</summary>
public enum RotateMode
{
    /// <summary>To the target rotation the shortest way (never more than 180° about any axis).</summary>
    Fast,
    /// <summary>To the target Euler angles, interpolating each angle, so turns beyond 360° are kept.</summary>
    FastBeyond360,
    /// <summary>Adds the angles to the start rotation about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>Adds the angles to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
