using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Everything a backend draws, kept up to date by the components themselves as they are enabled and
/// disabled: cameras in depth order, renderers, the directional light and overlay texts. Walking it
/// allocates nothing; index the lists with a for loop (a foreach over the interface would box).
/// </summary>
public sealed partial class RenderRegistry
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;

    /// <summary>Each camera owns one bit of a renderer's visibility mask.</summary>
    public const int MaxCameras = 32;

    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _preCullCameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    // Scratch of a visibility pass: the drawable renderers not merged, tested one by one by every camera.
    private readonly List<MeshRenderer> _loose = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly List<OverlayText> _texts = new();
    private readonly Dictionary<string, TextureImage> _textures = new(StringComparer.Ordinal);
    private readonly Plane[] _planes = new Plane[FrustumPlanes.Count];
    private uint _usedCameraSlots;
    private bool _camerasUnsorted;

    /// <summary>The screen size in pixels, as the host last reported it.</summary>
    public int ScreenWidth { get; private set; } = DefaultScreenWidth;
    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>Enabled cameras by increasing <see cref="Camera.Depth"/>; equal depths keep the order they were enabled in.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_camerasUnsorted) SortCameras();
            return _cameras;
        }
    }

    /// <summary>Every enabled renderer, static ones included (see <see cref="MeshRenderer.Batch"/> for those drawn merged).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The static renderers merged per chunk, material and layer.</summary>
    public StaticBatches StaticBatches { get; } = new();
    public IReadOnlyList<OverlayText> Texts => _texts;

    /// <summary>The first enabled directional light, or null (lit surfaces then get ambient light only).</summary>
    public DirectionalLight? Light => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Makes a texture available to materials under its id (replacing one of the same id).</summary>
    public void AddTexture(TextureImage texture) => _textures[texture.Id] = texture;

    public bool TryGetTexture(string id, out TextureImage texture) => _textures.TryGetValue(id, out texture!);

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>
    /// Works out which renderers each camera sees (frustum and culling mask) and raises
    /// <see cref="MeshRenderer.VisibilityChanged"/> where that changed. Static renderers are culled by their
    /// chunk first; a camera whose culling mask holds no layer that has a renderer skips the tests. A merged
    /// renderer is looked at again only once it was told of a change (<see cref="MeshRenderer.NeedsLook"/>); those
    /// drawn on their own are looked at every frame. The loop runs it once a frame after the cameras moved.
    /// </summary>
    public void UpdateVisibility()
    {
        NotifyPreCull();
        var layers = 0;
        _loose.Clear();
        StaticBatches.NoteMaterialChanges();
        for (var r = 0; r < _renderers.Count; r++)
        {
            var renderer = _renderers[r];
            renderer.PendingMask = 0;
            // A merged renderer nothing has changed stays merged with the bounds it had: most of a map.
            if (renderer.Batch is not null && !renderer.NeedsLook) continue;
            renderer.NeedsLook = false;
            StaticBatches.Track(renderer);
            if (!renderer.CanDraw) continue;
            renderer.FrameBounds = renderer.WorldBounds;
            if (renderer.Batch is not null) continue;
            renderer.FrameLayerBit = 1 << renderer.GameObject.Layer;
            layers |= renderer.FrameLayerBit;
            _loose.Add(renderer);
        }
        layers |= StaticBatches.BeginVisibility();
        // Camera by camera, so each camera's frustum is worked out once.
        var cameras = Cameras;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if ((camera.CullingMask & layers) == 0) continue;
            FrustumPlanes.Calculate(camera.ViewProjectionMatrix, _planes);
            var cameraBit = 1u << camera.Slot;
            for (var r = 0; r < _loose.Count; r++)
            {
                var renderer = _loose[r];
                if ((camera.CullingMask & renderer.FrameLayerBit) == 0) continue;
                if (FrustumPlanes.TestBounds(_planes, renderer.FrameBounds)) renderer.PendingMask |= cameraBit;
            }
            StaticBatches.Cull(camera, _planes, cameraBit);
        }
        StaticBatches.EndVisibility();
        var seen = 0u;
        for (var r = 0; r < _renderers.Count; r++)
        {
            seen |= _renderers[r].PendingMask;
            _renderers[r].SetVisibleMask(_renderers[r].PendingMask);
        }
        for (var c = 0; c < cameras.Count; c++) cameras[c].SeesAnything = (seen & (1u << cameras[c].Slot)) != 0;
    }

    // Over a copy: a listener that changes its camera's depth re-sorts the cameras.
    private void NotifyPreCull()
    {
        _preCullCameras.Clear();
        _preCullCameras.AddRange(_cameras);
        foreach (var camera in _preCullCameras) camera.NotifyPreCull();
    }

    internal void Add(Camera camera)
    {
        if (_cameras.Count >= MaxCameras) throw new InvalidOperationException($"At most {MaxCameras} cameras can be enabled at once.");
        var slot = System.Numerics.BitOperations.TrailingZeroCount(~_usedCameraSlots);
        _usedCameraSlots |= 1u << slot;
        camera.Slot = slot;
        _cameras.Add(camera);
        _camerasUnsorted = true;
    }

    internal void Remove(Camera camera)
    {
        if (!_cameras.Remove(camera)) return;
        _usedCameraSlots &= ~(1u << camera.Slot);
        camera.Slot = -1;
    }

    internal void OnCameraDepthChanged() => _camerasUnsorted = true;

    internal void Add(MeshRenderer renderer) => SlotLists.Add(_renderers, renderer, static (r, slot) => r.Slot = slot);

    /// <summary>Swaps the last renderer into the gap, so leaving costs the same however many there are.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        StaticBatches.Leave(renderer);
        SlotLists.Remove(_renderers, renderer, renderer.Slot, static (r, slot) => r.Slot = slot);
    }

    internal void Add(DirectionalLight light) => _lights.Add(light);
    internal void Remove(DirectionalLight light) => _lights.Remove(light);
    internal void Add(OverlayText text) => _texts.Add(text);
    internal void Remove(OverlayText text) => _texts.Remove(text);

    private void SortCameras()
    {
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
        _camerasUnsorted = false;
    }
}
