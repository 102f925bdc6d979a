using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

// The options that only store a value for the code that reads it.
public sealed partial class DebugPanelOptions
{
    /// <summary>Shown and stored only.</summary>
    [DebugCategory(AdsCategory)]
    public bool AreInterstitialsEnabled { get; set; } = true;

    /// <summary>Shown and stored only.</summary>
    [DebugCategory(AdsCategory)]
    public bool AreRewardedVideoEnabled { get; set; } = true;

    /// <summary>Every conversion point divides its conversion duration by this while it converts.</summary>
    [DebugCategory(ConversionPointsCategory), DebugRange(0.2f, 100f)]
    public float ConversionPointsSpeedMultiplier { get; set; } = 1f;

    /// <summary>The gameplay UI is shown while this is on.</summary>
    [DebugCategory(UiCategory)]
    public bool IsUiVisible { get; set; } = true;
}
