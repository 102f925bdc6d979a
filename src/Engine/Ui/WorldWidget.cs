using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Keeps a screen-canvas element over a point of the world (a label above a character). While the point is
/// behind the camera or off the screen by more than <see cref="ScreenMargin"/> pixels, the element is neither
/// drawn nor hit.
/// </summary>
public sealed class WorldWidget : Behaviour
{
    /// <summary>Followed object; when none, <see cref="WorldPoint"/> is used.</summary>
    [field: SerializeField] public Transform? Target { get; set; }

    [field: SerializeField] public Vector3 WorldPoint { get; set; }

    /// <summary>Added to the followed point in world units (height above a head).</summary>
    [field: SerializeField] public Vector3 WorldOffset { get; set; }

    /// <summary>Added on the canvas, in canvas units.</summary>
    [field: SerializeField] public Vector2 CanvasOffset { get; set; }

    [field: SerializeField] public IScreenProjector? Camera { get; set; }

    [field: SerializeField] public float ScreenMargin { get; set; }

    public bool IsOnScreen { get; private set; }

    /// <summary>Moves the element; the parent's screen mapping of this UI update is known by then.</summary>
    internal void Follow(Vector2 screenSize)
    {
        IsOnScreen = false;
        if (Camera is null || Transform is not RectTransform rect || rect.ParentRect is not { } parent) return;
        var world = (Target.IsAlive() ? Target.Position : WorldPoint) + WorldOffset;
        var screen = Camera.WorldToScreenPoint(world);
        var m = ScreenMargin;
        if (screen.Z <= 0f || screen.X < -m || screen.Y < -m || screen.X > screenSize.X + m || screen.Y > screenSize.Y + m) return;
        if (!parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        IsOnScreen = true;
        var anchor = parent.Rect.PointAt(rect.AnchorMin);
        rect.AnchorMax = rect.AnchorMin;
        rect.AnchoredPosition = local - anchor + CanvasOffset;
    }
}
