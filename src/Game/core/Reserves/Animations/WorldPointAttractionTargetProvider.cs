/*
 * Gives back the point passed at construction on each call, so the target stays put whatever
 * moves.
 */
using System.Numerics;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A fixed world point.</summary>
public sealed class WorldPointAttractionTargetProvider(Vector3 worldPoint) : IAttractionTargetProvider
{
    private readonly Vector3 _worldPoint = worldPoint;

    public Vector3 GetAttractionTarget() => _worldPoint;
}
