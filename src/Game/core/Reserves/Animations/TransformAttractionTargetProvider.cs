/*
 * Reads the transform's position afresh on each call, so particles keep heading for the object
 * while it moves.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A moving object's current world position.</summary>
public sealed class TransformAttractionTargetProvider(Transform transform) : IAttractionTargetProvider
{
    private readonly Transform _transform = transform;

    public Vector3 GetAttractionTarget() => _transform.Position;
}
