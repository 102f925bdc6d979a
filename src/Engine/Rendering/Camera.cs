using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+z). Screen points are in pixels from the
/// bottom-left corner of the screen with z the distance in front of the camera; viewport points are the same
/// in 0..1 units of the camera's own rectangle. The host tells the render registry the screen's pixel size.
/// </summary>
public sealed partial class Camera : Behaviour
{
    private RenderRegistry? _registry;

    /// <summary>Vertical field of view in degrees.</summary>
    [field: SerializeField] public float FieldOfView { get; set; } = 60f;

    [field: SerializeField] public float NearClipPlane { get; set; } = 0.3f;
    [field: SerializeField] public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers drawn, one bit per layer (all by default).</summary>
    [field: SerializeField] public int CullingMask { get; set; } = -1;

    [field: SerializeField] public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    [field: SerializeField] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>A camera of this depth or more draws after the screen UI, over it; the others draw before it.</summary>
    public const float AboveUiDepth = 100f;

    [SerializeField] private float _depth;
    [SerializeField] private ViewportRect _rect = ViewportRect.Full;

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones (see <see cref="AboveUiDepth"/>).</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            _registry?.OnCameraDepthChanged();
        }
    }

    public ViewportRect Rect
    {
        get => _rect;
        set => _rect = value;
    }

    public bool IsDrawnAboveUi => _depth >= AboveUiDepth;

    /// <summary>Raised before each visibility pass works out what this camera sees: the last moment to change it for the frame.</summary>
    public event Action<Camera>? PreCull;

    internal void NotifyPreCull() => PreCull?.Invoke(this);

    /// <summary>Takes every setting of <paramref name="other"/>, its place and turn in the world included.</summary>
    public void CopyFrom(Camera other)
    {
        FieldOfView = other.FieldOfView;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        CullingMask = other.CullingMask;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        Rect = other.Rect;
        Depth = other.Depth;
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    /// <summary>
    /// True when the last visibility pass found a renderer in view: a camera that sees nothing (the UI camera over
    /// a scene without world-space meshes on its layers) can be skipped by a backend.
    /// </summary>
    public bool SeesAnything { get; internal set; }

    /// <summary>Set while registered: the bit of this camera in each renderer's visibility mask.</summary>
    internal int Slot { get; set; } = -1;

    public int PixelWidth => Math.Max(1, (int)MathF.Round(_rect.Width * (_registry?.ScreenWidth ?? RenderRegistry.DefaultScreenWidth)));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(_rect.Height * (_registry?.ScreenHeight ?? RenderRegistry.DefaultScreenHeight)));

    /// <summary>Left edge of the camera's rectangle, in screen pixels.</summary>
    public float PixelX => _rect.X * (_registry?.ScreenWidth ?? RenderRegistry.DefaultScreenWidth);

    /// <summary>Bottom edge of the camera's rectangle, in screen pixels.</summary>
    public float PixelY => _rect.Y * (_registry?.ScreenHeight ?? RenderRegistry.DefaultScreenHeight);

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>World to view space: the camera at the origin looking along +z, +y up.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    /// <summary>View to clip space, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * (MathF.PI / 180f), Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    protected override void OnEnable() => (_registry = Context.Rendering).Add(this);

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
