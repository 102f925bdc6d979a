using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Utils.Cameras;

/// <summary>
/// Keeps a camera that draws only the "AboveUi" layer over the screen UI with exactly the main camera's view: before
/// each visibility pass of its own camera it takes every setting of the main camera, then draws nothing but that
/// layer, clears nothing, and keeps its own depth (at or above <see cref="Camera.AboveUiDepth"/>, after the UI).
/// </summary>
public sealed class AboveUiWorldCameraUpdater : Component
{
    [SerializeField] private Camera? _aboveUiWorldCamera;
    [SerializeField] private Camera? _mainCamera;
    private int _cullingMask;
    private Camera? _ownCamera;

    public Camera? AboveUiWorldCamera { get => _aboveUiWorldCamera; set => _aboveUiWorldCamera = value; }

    public Camera? MainCamera { get => _mainCamera; set => _mainCamera = value; }

    public int CullingMask => _cullingMask;

    protected override void Awake() => _cullingMask = RenderLayers.GetMask("AboveUi");

    protected override void OnEnable()
    {
        _ownCamera = GetComponent<Camera>();
        if (_ownCamera is not null) _ownCamera.PreCull += OnPreCull;
    }

    protected override void OnDisable()
    {
        if (_ownCamera is not null) _ownCamera.PreCull -= OnPreCull;
        _ownCamera = null;
    }

    private void OnPreCull(Camera _)
    {
        if (_aboveUiWorldCamera is null || _mainCamera is null) return;
        var depth = _aboveUiWorldCamera.Depth;
        _aboveUiWorldCamera.CopyFrom(_mainCamera);
        _aboveUiWorldCamera.ClearFlags = CameraClearFlags.Nothing;
        _aboveUiWorldCamera.CullingMask = _cullingMask;
        _aboveUiWorldCamera.Depth = depth;
    }
}
