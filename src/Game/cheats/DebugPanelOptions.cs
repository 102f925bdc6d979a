namespace Brindlewick.Saltmere.Cheats;

/// <summary>The debug panel's options, one set for the whole application, made with its defaults when the app loads.</summary>
public sealed class DebugPanelOptions
{
    /// <summary>The application's options.</summary>
    public static DebugPanelOptions Current { get; } = new();

    /// <summary>Conversion points divide their batch duration by this on every physics step; 1 unless changed.</summary>
    public float ConversionPointsSpeedMultiplier { get; set; } = 1f;
}
