namespace Brindlewick.Saltmere.Data;

/// <summary>The start-up configuration of one build flavour (debug or release), read from content.</summary>
public sealed class ProjectStartupConfig
{
    /// <summary>Frame rate the engine is asked to target.</summary>
    public int TargetFps;
    /// <summary>Physics step length in seconds for the whole run.</summary>
    public float FixedDeltaTime;
    /// <summary>Information lines of the engine log on or off; warnings and errors are always logged.</summary>
    public bool IsEngineLoggerEnabled;
    /// <summary>The analytics back-end also writes a readable line per event (needs the engine log on).</summary>
    public bool IsAnalyticsLoggingEnabled;
    /// <summary>Carried with the record; nothing reads it.</summary>
    public bool IsInterstitialsLoggingEnabled;
}
