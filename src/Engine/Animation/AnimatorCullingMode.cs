namespace Brindlewick.Engine.Animation;

/// <summary>What an animator does while none of its renderers is visible.</summary>
public enum AnimatorCullingMode
{
    /// <summary>Runs fully, on screen or not.</summary>
    AlwaysAnimate,
    /// <summary>Runs its states and events but leaves the transforms alone.</summary>
    CullUpdateTransforms,
    /// <summary>Stands still: no time passes, no events, no pose.</summary>
    CullCompletely,
}
