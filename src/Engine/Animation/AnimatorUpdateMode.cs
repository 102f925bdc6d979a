namespace Brindlewick.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Unscaled time: runs on while the game is paused.</summary>
    UnscaledTime,
}
