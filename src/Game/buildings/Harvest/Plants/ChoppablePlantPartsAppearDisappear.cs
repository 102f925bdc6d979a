/*
 * Toggles a fixed set of part objects together through their active flags; only Appear also
 * touches scale, growing each part from zero with its own tween.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>The displayed copies of one state's parts: shown, hidden, or popped back in from nothing.</summary>
public sealed class ChoppablePlantPartsAppearDisappear
{
    public const float AppearSeconds = 0.3f;
    private readonly TweenManager _tweens;
    private readonly Transform[] _partTransforms;

    public ChoppablePlantPartsAppearDisappear(TweenManager tweens, Transform[] partTransforms)
    {
        _tweens = tweens;
        _partTransforms = partTransforms;
    }

    public IReadOnlyList<Transform> PartTransforms => _partTransforms;

    public void Init(bool value) => SetPartsActive(value);

    public void SetPartsActive(bool value)
    {
        foreach (var part in _partTransforms) part.GameObject.SetActive(value);
    }

    public void Disappear() => SetPartsActive(false);

    public void Appear()
    {
        foreach (var part in _partTransforms)
        {
            part.GameObject.SetActive(true);
            // Ends any tween still running on this part, so a repeated call does not leave two of
            // them writing its scale.
            _tweens.Kill(part);
            part.LocalScale = Vector3.Zero;
            // Growth ends at scale 1, whatever scale the part had before the reset to zero.
            _tweens.Scale(part, 1f, AppearSeconds).SetLink(part.GameObject);
        }
    }
}
