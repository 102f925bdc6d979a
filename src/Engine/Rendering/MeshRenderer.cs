using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. It takes part in drawing while its object is
/// active and it is <see cref="Enabled"/>; cameras whose culling mask holds the object's layer see it.
/// Visibility is worked out once a frame by the render registry, per camera.
/// </summary>
public sealed class MeshRenderer : Component
{
    private RenderRegistry? _registry;
    private uint _visibleMask;

    [field: SerializeField]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            NeedsLook = true;
        }
    }

    [field: SerializeField]
    public Material? Material
    {
        get;
        set
        {
            field = value;
            NeedsLook = true;
        }
    }

    [field: SerializeField]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            NeedsLook = true;
        }
    } = true;

    /// <summary>
    /// Marks geometry that seldom moves (the ground, walls, props): static renderers that look alike (lit or not,
    /// the same texture) are merged per chunk of the world into few meshes, each one's colour baked into the
    /// merged vertices (<see cref="RenderRegistry.StaticBatches"/>). One that moves or changes leaves its merged
    /// mesh and is drawn on its own until it has stood still for a while, then joins again: an animation costs
    /// its chunk two rebuilds, not one a frame.
    /// </summary>
    [field: SerializeField]
    public bool IsStatic
    {
        get;
        set
        {
            field = value;
            NeedsLook = true;
        }
    }

    /// <summary>Raised when the renderer starts (true) or stops (false) being seen by any camera.</summary>
    public event Action<MeshRenderer, bool>? VisibilityChanged;

    /// <summary>Scratch of the registry's visibility pass: this frame's world bounds, camera bits and layer bit.</summary>
    internal Bounds FrameBounds;
    internal uint PendingMask;
    internal int FrameLayerBit;

    /// <summary>
    /// Set when something the registry's visibility pass depends on may have changed: the world pose (told by the
    /// transform), the mesh, material or its look, the layer, enabled or static. The pass looks again at a merged
    /// renderer only when it is set; one drawn on its own it looks at every frame.
    /// </summary>
    internal bool NeedsLook { get; set; } = true;

    /// <summary>The next renderer on the same transform (see <see cref="Transform.Renderers"/>).</summary>
    internal MeshRenderer? NextOnTransform { get; set; }

    /// <summary>Index among its material's merged users while merged.</summary>
    internal int MaterialUserSlot { get; set; } = -1;

    /// <summary>The material this renderer was merged with, whose changes it is told of while merged.</summary>
    internal Material? BatchedMaterial { get; set; }

    /// <summary>Tells every renderer of a transform that it needs a look.</summary>
    internal static void NoteChange(MeshRenderer? first)
    {
        for (var renderer = first; renderer is not null; renderer = renderer.NextOnTransform) renderer.NeedsLook = true;
    }

    /// <summary>Index in the registry's renderer list while registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The merged batch drawing this renderer, or null when it is drawn on its own.</summary>
    public StaticBatch? Batch { get; internal set; }

    internal int BatchSlot { get; set; } = -1;

    // What the renderer was filed into its batch with; a difference moves it to another batch.
    private int _filedVersion;
    private Mesh? _filedMesh;
    private Material? _filedMaterial;
    private Color _filedColor;
    private int _filedLayer;

    /// <summary>Frames in a row the renderer has looked as filed since it left its batch for a change; -1 when not waiting.</summary>
    internal int SettledFrames { get; set; } = -1;

    // World bounds as of the transform version and mesh they were worked out for.
    private Bounds _bounds;
    private int _boundsVersion = -1;
    private Mesh? _boundsMesh;

    /// <summary>True when the last visibility pass found the renderer in view of at least one camera.</summary>
    public bool IsVisible => _visibleMask != 0;

    public bool IsVisibleTo(Camera camera) => camera.Slot >= 0 && (_visibleMask & (1u << camera.Slot)) != 0;

    /// <summary>True when the renderer has something to draw.</summary>
    public bool CanDraw => Enabled && Mesh is not null && Material is not null;

    /// <summary>The world-space box around the mesh as the transform places it (worked out again only after either changed).</summary>
    public Bounds WorldBounds
    {
        get
        {
            var version = Transform.WorldVersion;
            if (version == _boundsVersion && ReferenceEquals(Mesh, _boundsMesh)) return _bounds;
            _bounds = MeasureWorldBounds();
            _boundsVersion = Transform.WorldVersion;
            _boundsMesh = Mesh;
            return _bounds;
        }
    }

    internal void FileAsIs()
    {
        _filedVersion = Transform.WorldVersion;
        _filedMesh = Mesh;
        _filedMaterial = Material;
        _filedColor = Material?.Color ?? default;
        _filedLayer = GameObject.Layer;
    }

    internal bool IsFiledAsIs() =>
        _filedVersion == Transform.WorldVersion && ReferenceEquals(_filedMesh, Mesh) && ReferenceEquals(_filedMaterial, Material)
        && _filedColor == Material?.Color && _filedLayer == GameObject.Layer;

    private Bounds MeasureWorldBounds()
    {
        if (Mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
        var m = Transform.LocalToWorldMatrix;
        var local = Mesh.Bounds;
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents);
    }

    protected override void OnEnable()
    {
        NextOnTransform = Transform.Renderers;
        Transform.Renderers = this;
        NeedsLook = true;
        (_registry = Context.Rendering).Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
        SetVisibleMask(0);
        LeaveTransform();
    }

    private void LeaveTransform()
    {
        if (Transform.Renderers == this)
        {
            Transform.Renderers = NextOnTransform;
        }
        else
        {
            for (var renderer = Transform.Renderers; renderer is not null; renderer = renderer.NextOnTransform)
            {
                if (renderer.NextOnTransform != this) continue;
                renderer.NextOnTransform = NextOnTransform;
                break;
            }
        }
        NextOnTransform = null;
    }

    internal void SetVisibleMask(uint mask)
    {
        var was = _visibleMask != 0;
        _visibleMask = mask;
        if (was != (mask != 0)) VisibilityChanged?.Invoke(this, mask != 0);
    }
}
