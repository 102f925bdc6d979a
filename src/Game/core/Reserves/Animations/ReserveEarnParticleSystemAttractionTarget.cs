using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Registers a HUD counter as the landing point of its reserve kind's earn particles while it exists.</summary>
public sealed class ReserveEarnParticleSystemAttractionTarget : Behaviour
{
    /// <summary>The kind whose particles land here.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _reserveKind;
    /// <summary>The point of the counter where particles land.</summary>
    [SerializeField] private Transform? _target;

    private ReserveEarnParticleSystemAttractionTargetsStorage? _attractionTargetsStorage;
    private bool _registered;

    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public Transform? Target { get => _target; set => _target = value; }

    public void Construct(ReserveEarnParticleSystemAttractionTargetsStorage attractionTargetsStorage) =>
        _attractionTargetsStorage = attractionTargetsStorage;

    protected override void Awake()
    {
        if (_attractionTargetsStorage is null || _reserveKind is null) return;
        _attractionTargetsStorage.Add(_reserveKind, _target ?? Transform);
        _registered = true;
    }

    protected override void OnDestroy()
    {
        if (_registered) _attractionTargetsStorage!.Remove(_reserveKind!);
    }
}
