using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Utils;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Which reserves the gameplay HUD counts, the landing sound of earn flights, the load buttons' click rate, the debug key's earning, and how large world labels show.</summary>
public sealed class GameplayHudData
{
    /// <summary>The soft currency, always shown first.</summary>
    [JsonProperty] private ReserveKind? _softCurrency;
    /// <summary>The other counted reserves, in row order; each hides while the player has none.</summary>
    [JsonProperty] private ReserveKind[] _reserveCounters = [];
    /// <summary>Soft currency earned per press of the debug earn key (debug builds).</summary>
    [JsonProperty] private int _debugEarnAmount = 25;
    /// <summary>Clicks per second of a held load button by the seconds it has been held.</summary>
    [JsonProperty] private ValueCurve _loadButtonClicksPerSecond = ValueCurve.Constant(5f);
    /// <summary>Played when an earn flight lands on its counter.</summary>
    [JsonProperty] private SoundId? _earnSound;
    /// <summary>
    /// The world labels' one size rule, in pixels of a 720-pixel-high window: the camera's distance shows a world
    /// unit between these many pixels, so labels stay readable from the intro camera and small under a close-up.
    /// </summary>
    [JsonProperty] private float _worldLabelMinPixelsPerWorldUnit = 36f;
    [JsonProperty] private float _worldLabelMaxPixelsPerWorldUnit = 56f;
    /// <summary>The most pixels a world label's canvas unit covers, whatever its animations do (text size is in these units).</summary>
    [JsonProperty] private float _worldLabelMaxPixelsPerCanvasUnit = 1.1f;

    [JsonConstructor]
    private GameplayHudData() { }

    public GameplayHudData(ReserveKind softCurrency, ReserveKind[] reserveCounters, SoundId earnSound, int debugEarnAmount)
    {
        _earnSound = earnSound;
        _softCurrency = softCurrency;
        _reserveCounters = reserveCounters;
        _debugEarnAmount = debugEarnAmount;
    }

    public ReserveKind? SoftCurrency => _softCurrency;
    public IReadOnlyList<ReserveKind> ReserveCounters => _reserveCounters;
    public int DebugEarnAmount => _debugEarnAmount;
    public SoundId? EarnSound => _earnSound;
    public ValueCurve LoadButtonClicksPerSecond => _loadButtonClicksPerSecond;

    public WorldCanvasSizeLimits WorldLabelLimits =>
        new(_worldLabelMinPixelsPerWorldUnit, _worldLabelMaxPixelsPerWorldUnit, _worldLabelMaxPixelsPerCanvasUnit);
}
