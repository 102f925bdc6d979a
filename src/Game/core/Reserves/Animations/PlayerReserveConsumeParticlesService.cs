using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A one-off burst of a reserve kind from the player to a world point, such as a load put into a conversion point.</summary>
public sealed class PlayerReserveConsumeParticlesService : Component
{
    /// <summary>Where near the player the bursts start.</summary>
    [SerializeField] private Transform? _flightSourceRoot;

    private ReserveAttractedParticleSystemService? _reserveAttractedPsService;

    public Transform FlightSourceRoot
    {
        get => _flightSourceRoot ?? Transform;
        set => _flightSourceRoot = value;
    }

    public void Construct(ReserveAttractedParticleSystemService reserveAttractedPsService) =>
        _reserveAttractedPsService = reserveAttractedPsService;

    /// <summary>At most ten particles fly, whatever the amount.</summary>
    public void Emit(ReserveKind reserveKind, int reserveAmount, Vector3 targetWorldPosition)
    {
        var service = _reserveAttractedPsService ?? throw new InvalidOperationException($"{nameof(PlayerReserveConsumeParticlesService)} was not injected");
        var parameters = new AttractedParticleSystemParameters<ReserveKind>(
            reserveKind, FlightSourceRoot, new WorldPointAttractionTargetProvider(targetWorldPosition), reserveAmount);
        service.Emit(parameters);
    }
}
