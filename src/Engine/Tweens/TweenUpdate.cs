namespace Brindlewick.Engine.Tweens;

/// <summary>The phase of the frame loop in which a tween advances.</summary>
public enum TweenUpdate
{
    /// <summary>The tween phase right after the update phase.</summary>
    Normal,
    /// <summary>The late phase, after the components' late updates.</summary>
    Late,
    /// <summary>Each fixed step, by the fixed time step.</summary>
    Fixed,
}
