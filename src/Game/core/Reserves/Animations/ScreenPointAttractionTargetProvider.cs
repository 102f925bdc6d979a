using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// The world point a fixed distance in front of the world camera that lies exactly behind a screen element, so
/// particles flying there land on the element as the player sees it.
/// </summary>
public sealed class ScreenPointAttractionTargetProvider : IAttractionTargetProvider
{
    private readonly Transform _target;
    private readonly Camera _targetCamera;
    private readonly Camera _worldCamera;
    private readonly float _distanceFromWorldCamera;

    public ScreenPointAttractionTargetProvider(Transform target, Camera targetCamera, Camera worldCamera, float distanceFromWorldCamera)
    {
        _target = target;
        _targetCamera = targetCamera;
        _worldCamera = worldCamera;
        _distanceFromWorldCamera = distanceFromWorldCamera;
    }

    public Vector3 GetAttractionTarget()
    {
        var screen = ScreenPoint();
        return _worldCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, _distanceFromWorldCamera));
    }

    // A UI element knows where it was last drawn; anything else is projected by the camera that draws it.
    private Vector2 ScreenPoint()
    {
        if (_target is RectTransform rect && rect.TryLocalToScreen(rect.Rect.Center, out var drawn)) return drawn;
        var projected = _targetCamera.WorldToScreenPoint(_target.Position);
        return new Vector2(projected.X, projected.Y);
    }
}
