using System.Diagnostics;
using System.Numerics;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The yardstick of the window benchmark: what a camera saw, merged into one set of meshes per material, drawn
/// with nothing but raylib calls (the same flat shader, no engine, no culling, no UI). <see cref="Capture"/>
/// takes the geometry while the scene still stands; <see cref="Run"/> draws it in the open window.
/// </summary>
public sealed class BareMergedLoop : IDisposable
{
    private readonly List<(Rendering.Material Material, Raylib_cs.Mesh Mesh)> _meshes = new();
    private readonly Camera3D _camera;
    private readonly Raylib_cs.Color _background;
    private readonly GlLight _light;
    private readonly FlatShader _shader = new();
    private Raylib_cs.Material _material;

    private BareMergedLoop(RenderRegistry registry, Camera camera)
    {
        var byMaterial = new Dictionary<Rendering.Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        var renderers = registry.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.IsVisibleTo(camera)) continue;
            if (!byMaterial.TryGetValue(renderer.Material!, out var list)) byMaterial.Add(renderer.Material!, list = new List<MeshRenderer>());
            list.Add(renderer);
        }
        var merged = new List<Rendering.Mesh>();
        foreach (var (material, list) in byMaterial)
        {
            merged.Clear();
            MeshMerging.Merge(list, "Bare loop", merged);
            foreach (var mesh in merged) _meshes.Add((material, GlMeshCache.Upload(mesh)));
        }
        _camera = new Camera3D(GlSpace.Point(camera.Transform.Position), GlSpace.Point(camera.Transform.Position + camera.Transform.Forward),
            GlSpace.Point(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        _background = GlColor.From(camera.BackgroundColor);
        _light = GlLight.From(registry.Light);
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Triangles drawn each frame.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Merges what <paramref name="camera"/> sees now; call inside a running window, before the scene ends.</summary>
    public static BareMergedLoop Capture(RenderRegistry registry, Camera camera) => new(registry, camera);

    /// <summary>Draws <paramref name="frames"/> frames as fast as the window allows; returns each one's seconds.</summary>
    public double[] Run(int frames)
    {
        var seconds = new double[frames];
        var model = GlSpace.Model(Matrix4x4.Identity);
        TriangleCount = 0;
        foreach (var (_, mesh) in _meshes) TriangleCount += mesh.TriangleCount;
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < frames; f++)
        {
            var start = clock.Elapsed.TotalSeconds;
            Rl.BeginDrawing();
            Rl.ClearBackground(_background);
            Rl.BeginMode3D(_camera);
            Rlgl.SetCullFace(0);
            _shader.SetLight(_light);
            foreach (var (material, mesh) in _meshes)
            {
                _shader.SetSurface(material.Color, material.Lit);
                Rl.DrawMesh(mesh, _material, model);
            }
            Rlgl.SetCullFace(1);
            Rl.EndMode3D();
            Rl.EndDrawing();
            seconds[f] = clock.Elapsed.TotalSeconds - start;
        }
        return seconds;
    }

    public void Dispose()
    {
        foreach (var (_, mesh) in _meshes) Rl.UnloadMesh(mesh);
        _meshes.Clear();
        Rl.UnloadMaterial(_material);
    }
}
