using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// The root of a UI tree. A screen canvas covers the window; a world canvas is a rectangle in the world whose
/// size is its size delta and whose units the object's transform scales into world units. A canvas inside
/// another one only switches its subtree on and off with its own enabled state. Canvases draw in
/// <see cref="SortingOrder"/> (world canvases first, farthest first), so a higher order is on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    [field: SerializeField] public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    [field: SerializeField] public int SortingOrder { get; set; }
    [field: SerializeField] public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    [field: SerializeField] public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 matches the reference width, 1 its height, values between blend the two.</summary>
    [field: SerializeField] public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Pixels per canvas unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    [field: SerializeField] public float ScaleFactor { get; set; } = 1f;

    /// <summary>
    /// A screen canvas whose content follows the world (world widgets): like a world canvas, it gives way to the
    /// screen elements marked with a <see cref="WorldUiExclusion"/>.
    /// </summary>
    [field: SerializeField] public bool FollowsWorld { get; set; }

    /// <summary>The camera a world canvas is seen through.</summary>
    [field: SerializeField] public IScreenProjector? WorldCamera { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{GameObject.Name}' needs a RectTransform object.");

    /// <summary>True for the top canvas of a tree (no canvas above it).</summary>
    public bool IsRootCanvas => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>Canvas space (the root rectangle's space) to screen pixels, both y up, as of the last UI update.</summary>
    public Matrix3x2 CanvasToScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>False while a world canvas lies behind its camera (or has none); it is then neither drawn nor hit.</summary>
    public bool IsOnScreen { get; private set; } = true;

    /// <summary>For a world canvas: depth in front of the camera, used to draw far canvases first.</summary>
    public float Depth { get; private set; }

    protected override void OnEnable()
    {
        if (IsRootCanvas) Context.Ui.AddCanvas(this);
    }

    protected override void OnDisable() => Context.Ui.RemoveCanvas(this);

    /// <summary>Sizes the root rectangle and works out <see cref="CanvasToScreen"/> for this frame.</summary>
    internal void UpdateScreenMapping(Vector2 screenSize, WorldCanvasSizeLimits limits)
    {
        var rect = RectTransform;
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            var scale = ScaleMode == CanvasScaleMode.ScaleWithScreenSize
                ? CanvasScaling.ScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight)
                : MathF.Max(ScaleFactor, 1e-4f);
            var size = screenSize / scale;
            var min = -rect.Pivot * size;
            rect.RootRect = new Rect(min.X, min.Y, size.X, size.Y);
            CanvasToScreen = Matrix3x2.CreateTranslation(-min) * Matrix3x2.CreateScale(scale);
            IsOnScreen = true;
            return;
        }
        rect.RootRect = null;
        if (WorldCamera is not { } camera)
        {
            IsOnScreen = false;
            return;
        }
        var origin = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.Zero));
        var right = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.UnitX)) - origin;
        var up = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.UnitY)) - origin;
        Depth = origin.Z;
        IsOnScreen = origin.Z > 0f;
        // Pixels per world unit at the canvas's depth: the camera's part of the scale, apart from the canvas's own.
        var worldRight = Transform.TransformVector(Vector3.UnitX).Length();
        var correction = worldRight > 0f ? limits.DistanceCorrection(new Vector2(right.X, right.Y).Length() / worldRight, screenSize.Y) : 1f;
        CanvasToScreen = new Matrix3x2(right.X * correction, right.Y * correction, up.X * correction, up.Y * correction, origin.X, origin.Y);
    }
}
