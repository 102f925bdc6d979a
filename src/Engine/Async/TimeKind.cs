namespace Brindlewick.Engine.Async;

/// <summary>The clock a delay is measured on.</summary>
public enum TimeKind
{
    /// <summary>Game time: follows the time scale, stands still at 0.</summary>
    Scaled,

    /// <summary>Frame time without the time scale.</summary>
    Unscaled,

    /// <summary>Real time since start.</summary>
    Realtime,
}
