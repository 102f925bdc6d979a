namespace Brindlewick.Engine.Loop;

/// <summary>
/// Where a system runs in the frame. Order of one frame: <see cref="Poll"/>, then for each whole fixed step the
/// components' FixedUpdate followed by <see cref="FixedStep"/>, then pending Starts, the components' Update,
/// <see cref="Update"/>, <see cref="Tweens"/>, the components' LateUpdate, <see cref="LateUpdate"/>,
/// <see cref="Camera"/>, <see cref="Render"/>, the deferred destroys, <see cref="EndOfFrame"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>Input and application events.</summary>
    Poll,

    /// <summary>After the components' FixedUpdate of each fixed step: fixed-step waits, then physics.</summary>
    FixedStep,

    /// <summary>After the components' Update: update waits and delays, reactive timers, scene loading.</summary>
    Update,

    Tweens,

    /// <summary>After the components' LateUpdate: late waits and the late per-frame services.</summary>
    LateUpdate,

    Camera,

    Render,

    /// <summary>After the deferred destroys.</summary>
    EndOfFrame,
}
