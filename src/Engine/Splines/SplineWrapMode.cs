namespace Brindlewick.Engine.Splines;

/// <summary>What a follower does at the end of its path.</summary>
public enum SplineWrapMode
{
    /// <summary>Stops at the end (pauses) and reports it.</summary>
    Clamp,
    /// <summary>Reports the end and starts again from the beginning.</summary>
    Loop,
}
