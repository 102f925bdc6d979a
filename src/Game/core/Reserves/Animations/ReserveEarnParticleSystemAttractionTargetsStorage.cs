using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Where each reserve kind's earn particles land: the HUD counter of the kind, seen from the world camera.</summary>
public sealed class ReserveEarnParticleSystemAttractionTargetsStorage
{
    /// <summary>How far in front of the world camera the landing point lies behind the HUD element.</summary>
    public const float DistanceFromWorldCamera = 15f;

    private readonly Dictionary<ReserveKind, ScreenPointAttractionTargetProvider> _targetProviders = [];
    private readonly WorldAndUiCameraSetup _worldAndUiCameraSetup;

    public ReserveEarnParticleSystemAttractionTargetsStorage(WorldAndUiCameraSetup worldAndUiCameraSetup) =>
        _worldAndUiCameraSetup = worldAndUiCameraSetup;

    /// <summary>Registers the kind's target; a second target of one kind fails.</summary>
    public void Add(ReserveKind reserveKind, Transform target) => _targetProviders.Add(reserveKind,
        new ScreenPointAttractionTargetProvider(target, _worldAndUiCameraSetup.UiCamera, _worldAndUiCameraSetup.WorldCamera, DistanceFromWorldCamera));

    public void Remove(ReserveKind reserveKind) => _targetProviders.Remove(reserveKind);

    public bool HasAttractionTarget(ReserveKind reserveKind) => _targetProviders.ContainsKey(reserveKind);

    /// <exception cref="KeyNotFoundException">No target is registered for the kind.</exception>
    public IAttractionTargetProvider GetAttractionTargetProvider(ReserveKind reserveKind) =>
        _targetProviders.TryGetValue(reserveKind, out var provider)
            ? provider
            : throw new KeyNotFoundException($"No earn flight target for {reserveKind.Name}");
}
