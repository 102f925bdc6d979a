namespace Brindlewick.Engine.Async;

/// <summary>Which phase of the frame a wait resumes in.</summary>
public enum FrameTiming
{
    /// <summary>After the components' Update.</summary>
    Update,

    /// <summary>After the components' FixedUpdate of a fixed step.</summary>
    FixedUpdate,

    /// <summary>After the components' LateUpdate.</summary>
    LateUpdate,
}
