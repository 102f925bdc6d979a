using System.Numerics;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Submits engine meshes with their material to raylib: one copy at a model matrix, a merged mesh already in world
/// space, or many copies at once with instanced drawing. Holds the GPU side of drawing (uploaded meshes,
/// textures, the flat shaders and raylib materials).
/// </summary>
internal sealed class SurfaceDrawer : IDisposable
{

    private readonly FlatShader _flat = new();
    private readonly FlatShader _instanced = new(instanced: true);
    private Raylib_cs.Material _flatMaterial;
    private Raylib_cs.Material _instancedMaterial;
    private RenderRegistry? _registry;

    public SurfaceDrawer()
    {
        _flatMaterial = Rl.LoadMaterialDefault();
        _flatMaterial.Shader = _flat.Shader;
        _instancedMaterial = Rl.LoadMaterialDefault();
        _instancedMaterial.Shader = _instanced.Shader;
    }

    public GlMeshCache Meshes { get; } = new();

    private readonly GlTextureCache _textures = new();

    /// <summary>The registry whose textures materials name, and the light, for the frame.</summary>
    public void BeginFrame(RenderRegistry registry, GlLight light)
    {
        _registry = registry;
        _flat.SetLight(light);
        _instanced.SetLight(light);
    }

    /// <summary>One copy of <paramref name="mesh"/> placed by an object's local-to-world matrix.</summary>
    public void DrawMesh(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 localToWorld)
    {
        if (!Meshes.TryGet(mesh, out var gl)) return;
        _flat.SetSurface(material.Color, material.Lit);
        Rl.SetMaterialTexture(ref _flatMaterial, MaterialMapIndex.Albedo, _textures.Get(_registry!, material.TextureId));
        Rl.DrawMesh(gl, _flatMaterial, GlSpace.Model(localToWorld));
    }

    /// <summary>A mesh whose vertices are already in world space (a merged batch).</summary>
    public void DrawWorldMesh(Rendering.Mesh mesh, Rendering.Material material) => DrawMesh(mesh, material, Matrix4x4.Identity);

    /// <summary>
    /// Copies of <paramref name="mesh"/> in one call, lit or not, with one texture;
    /// <paramref name="models"/> holds raylib model matrices (<see cref="GlSpace.Model"/>) each carrying its copy's
    /// colour (<see cref="FlatShader.WithColor"/>).
    /// </summary>
    public unsafe void DrawInstanced(Rendering.Mesh mesh, bool lit, string? textureId, ReadOnlySpan<Matrix4x4> models)
    {
        if (!Meshes.TryGet(mesh, out var gl)) return;
        _instanced.SetLit(lit);
        Rl.SetMaterialTexture(ref _instancedMaterial, MaterialMapIndex.Albedo, _textures.Get(_registry!, textureId));
        fixed (Matrix4x4* first = models) Rl.DrawMeshInstanced(gl, _instancedMaterial, first, models.Length);
    }

    public void Dispose()
    {
        Meshes.Dispose();
        // A material must not hold one of the cache's textures, or unloading it would free that twice.
        Rl.SetMaterialTexture(ref _flatMaterial, MaterialMapIndex.Albedo, GlTextureCache.White);
        Rl.SetMaterialTexture(ref _instancedMaterial, MaterialMapIndex.Albedo, GlTextureCache.White);
        _textures.Dispose();
        // Unloading a material unloads its shader too.
        Rl.UnloadMaterial(_flatMaterial);
        Rl.UnloadMaterial(_instancedMaterial);
    }
}
