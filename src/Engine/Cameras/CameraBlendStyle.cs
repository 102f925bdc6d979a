namespace Brindlewick.Engine.Cameras;

/// <summary>The shape of a blend between two virtual cameras.</summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the new camera takes over at once.</summary>
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
}
