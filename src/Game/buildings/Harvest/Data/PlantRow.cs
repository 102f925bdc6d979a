using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>The tuning of one plant template.</summary>
public sealed class PlantRow
{
    /// <summary>The single-plant template these values tune ("Plants/Tree").</summary>
    [JsonProperty] private string _template = "";
    /// <summary>The reserve kind the plant yields.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>Reserve units per hit point removed.</summary>
    [JsonProperty] private float _reserveAmountPerHp = 1f;
    /// <summary>Full hit points; one chop takes one.</summary>
    [JsonProperty] private int _initialHp = 4;
    /// <summary>Seconds without hits (and without the player beside it) before regrowth starts.</summary>
    [JsonProperty] private float _hpRecoveryDelaySeconds = 4f;
    /// <summary>Seconds of regrowth from empty to full.</summary>
    [JsonProperty] private float _hpFullRecoverySeconds = 8f;
    /// <summary>Whether an earning chop shakes the camera.</summary>
    [JsonProperty] private bool _shakeCameraOnChop = true;
    /// <summary>Optional: the droppable group every chop and vacuum step of the plant asks for a drop from.</summary>
    [JsonProperty] private DroppablesGroupId? _droppablesGroupId;

    [JsonConstructor]
    private PlantRow() { }

    public PlantRow(string template, ReserveKind reserveKind, float reserveAmountPerHp, int initialHp, float hpRecoveryDelaySeconds,
        float hpFullRecoverySeconds, bool shakeCameraOnChop = true, DroppablesGroupId? droppablesGroupId = null)
    {
        _template = template;
        _reserveKind = reserveKind;
        _reserveAmountPerHp = reserveAmountPerHp;
        _initialHp = initialHp;
        _hpRecoveryDelaySeconds = hpRecoveryDelaySeconds;
        _hpFullRecoverySeconds = hpFullRecoverySeconds;
        _shakeCameraOnChop = shakeCameraOnChop;
        _droppablesGroupId = droppablesGroupId;
    }

    public string Template => _template;
    public ReserveKind? ReserveKind => _reserveKind;
    public float ReserveAmountPerHp => _reserveAmountPerHp;
    public int InitialHp => _initialHp;
    public float HpRecoveryDelaySeconds => _hpRecoveryDelaySeconds;
    public float HpFullRecoverySeconds => _hpFullRecoverySeconds;
    public bool ShakeCameraOnChop => _shakeCameraOnChop;
    public DroppablesGroupId? DroppablesGroupId => _droppablesGroupId;
}
