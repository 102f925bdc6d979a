using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Utils;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Which reserves the gameplay HUD counts, the look of the earn particles flying to them, the load buttons' click rate, and the debug key's earning.</summary>
public sealed class GameplayHudData
{
    /// <summary>The soft currency, always shown first.</summary>
    [JsonProperty] private ReserveKind? _softCurrency;
    /// <summary>The other counted reserves, in row order; each hides while the player has none.</summary>
    [JsonProperty] private ReserveKind[] _reserveCounters = [];
    /// <summary>Soft currency earned per press of the debug earn key (debug builds).</summary>
    [JsonProperty] private int _debugEarnAmount = 25;
    /// <summary>Seconds an earn particle lives; it reaches its counter as its life ends.</summary>
    [JsonProperty] private float _earnParticleLifetime = 1f;
    /// <summary>Speed at which earn particles pop out of the spot where the reserve was earned.</summary>
    [JsonProperty] private float _earnParticleSpeed = 3f;
    /// <summary>Size of an earn particle in world units.</summary>
    [JsonProperty] private float _earnParticleSize = 0.35f;
    /// <summary>Seconds before its end at which a particle starts being pulled to its counter.</summary>
    [JsonProperty] private float _earnParticlePullSeconds = 0.6f;
    /// <summary>Clicks per second of a held load button by the seconds it has been held.</summary>
    [JsonProperty] private ValueCurve _loadButtonClicksPerSecond = ValueCurve.Constant(5f);
    /// <summary>Played when an earn flight lands on its counter.</summary>
    [JsonProperty] private SoundId? _earnSound;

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
    public float EarnParticleLifetime => _earnParticleLifetime;
    public float EarnParticleSpeed => _earnParticleSpeed;
    public float EarnParticleSize => _earnParticleSize;
    public float EarnParticlePullSeconds => _earnParticlePullSeconds;
    public SoundId? EarnSound => _earnSound;
    public ValueCurve LoadButtonClicksPerSecond => _loadButtonClicksPerSecond;
}
