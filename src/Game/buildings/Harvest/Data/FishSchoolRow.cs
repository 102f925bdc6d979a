using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>The tuning of one fish school template.</summary>
public sealed class FishSchoolRow
{
    /// <summary>The school template these values tune ("Water/Pond").</summary>
    [JsonProperty] private string _template = "";
    /// <summary>The reserve kind the school yields.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>Reserve units per hit point removed.</summary>
    [JsonProperty] private float _reserveAmountPerHp = 1f;
    /// <summary>Full hit points.</summary>
    [JsonProperty] private int _initialHp = 8;
    /// <summary>Seconds after the last draining step before the school refills.</summary>
    [JsonProperty] private float _afterVacuumHpRecoveryDelay = 3f;
    /// <summary>Seconds to refill from empty to full.</summary>
    [JsonProperty] private float _hpFullRecoverySeconds = 8f;
    /// <summary>How many fish swim in the school.</summary>
    [JsonProperty] private int _fishCount = 4;
    /// <summary>Swimming speed along the paths, world units per second.</summary>
    [JsonProperty] private float _fishSpeed = 0.8f;
    /// <summary>Speed factor of the fish while the school is vacuumed (0..1).</summary>
    [JsonProperty] private float _vacuumingSlowDownMultiplier = 0.3f;

    [JsonConstructor]
    private FishSchoolRow() { }

    public FishSchoolRow(string template, ReserveKind reserveKind, float reserveAmountPerHp, int initialHp, float afterVacuumHpRecoveryDelay,
        float hpFullRecoverySeconds, int fishCount, float fishSpeed = 0.8f, float vacuumingSlowDownMultiplier = 0.3f)
    {
        _template = template;
        _reserveKind = reserveKind;
        _reserveAmountPerHp = reserveAmountPerHp;
        _initialHp = initialHp;
        _afterVacuumHpRecoveryDelay = afterVacuumHpRecoveryDelay;
        _hpFullRecoverySeconds = hpFullRecoverySeconds;
        _fishCount = fishCount;
        _fishSpeed = fishSpeed;
        _vacuumingSlowDownMultiplier = vacuumingSlowDownMultiplier;
    }

    public string Template => _template;
    public ReserveKind? ReserveKind => _reserveKind;
    public float ReserveAmountPerHp => _reserveAmountPerHp;
    public int InitialHp => _initialHp;
    public float AfterVacuumHpRecoveryDelay => _afterVacuumHpRecoveryDelay;
    public float HpFullRecoverySeconds => _hpFullRecoverySeconds;
    public int FishCount => _fishCount;
    public float FishSpeed => _fishSpeed;
    public float VacuumingSlowDownMultiplier => _vacuumingSlowDownMultiplier;
}
