using System.Numerics;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws what the render registry holds: each camera in depth order into its part of the window, every
/// renderer it sees with the flat shader, then the overlay texts. Must be used between BeginDrawing and
/// EndDrawing on the window's thread.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    // rlgl's RL_CULL_FACE_FRONT and RL_CULL_FACE_BACK.
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly GlMeshCache _meshes = new();
    private readonly GlTextureCache _textures = new();
    private readonly FlatShader _shader = new();
    private readonly ParticleDrawer _particles = new();
    private Raylib_cs.Material _material;

    public SceneRenderer()
    {
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public void Draw(RenderRegistry registry, ParticleSystems? particles = null)
    {
        var cameras = registry.Cameras;
        if (cameras.Count == 0) Rl.ClearBackground(Raylib_cs.Color.Black);
        SetLight(registry);
        for (var c = 0; c < cameras.Count; c++) DrawCamera(registry, cameras[c], particles);
        DrawTexts(registry);
    }

    private void SetLight(RenderRegistry registry)
    {
        var light = registry.Light;
        if (light is null)
        {
            _shader.SetLight(-Vector3.UnitY, Vector3.Zero, new Vector3(1f));
            return;
        }
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        _shader.SetLight(GlSpace.Point(light.Transform.Forward), color, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, ParticleSystems? particles)
    {
        // GL counts viewport rows from the bottom, as camera rectangles do.
        var x = (int)camera.PixelX;
        var y = (int)camera.PixelY;
        int w = camera.PixelWidth, h = camera.PixelHeight;
        var scale = Rl.GetRenderWidth() / (float)registry.ScreenWidth;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)(x * scale), (int)(y * scale), (int)(w * scale), (int)(h * scale));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)(x * scale), (int)(y * scale), (int)(w * scale), (int)(h * scale));
        Clear(camera);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * (MathF.PI / 180f), camera.Aspect, camera.NearClipPlane, camera.FarClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var eye = camera.Transform.Position;
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(GlSpace.Point(eye), GlSpace.Point(eye + camera.Transform.Forward), GlSpace.Point(camera.Transform.Up)));
        Rlgl.EnableDepthTest();
        // Our front faces are clockwise on screen (see GlSpace); GL calls counter-clockwise "front".
        Rlgl.SetCullFace(CullFrontFaces);

        // Opaque surfaces first; see-through ones after, over them, without hiding what lies behind each other.
        DrawRenderers(registry, camera, transparent: false);
        _lines.Draw(registry, camera);
        Rlgl.DisableDepthMask();
        DrawSeeThrough(registry, camera);
        _particles.Draw(particles, camera);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    private void DrawRenderers(RenderRegistry registry, Camera camera, bool transparent)
    {
        var renderers = registry.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.IsVisibleTo(camera)) continue;
            var material = renderer.Material!;
            if (material.Color.A < 1f != transparent || !_meshes.TryGet(renderer.Mesh!, out var mesh)) continue;
            _shader.SetSurface(material.Color, material.Lit);
            Rl.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, _textures.Get(registry, material.TextureId));
            Rl.DrawMesh(mesh, _material, GlSpace.Model(renderer.Transform.LocalToWorldMatrix));
        }
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Rl.ClearBackground(GlColor.From(camera.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                // raylib clears colour and depth together; masking colour writes leaves only depth cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void DrawTexts(RenderRegistry registry)
    {
        var texts = registry.Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0) continue;
            Rl.DrawText(text.Text, (int)text.Position.X, (int)text.Position.Y, text.FontSize, GlColor.From(text.Color));
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // The material must not hold one of the cache's textures, or unloading it would free that twice.
        Rl.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, GlTextureCache.White);
        _textures.Dispose();
        // Unloading the material unloads its shader too.
        Rl.UnloadMaterial(_material);
    }
}
