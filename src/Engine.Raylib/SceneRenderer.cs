using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws what the render registry holds: each camera in depth order into its part of the window, then the overlay
/// texts. A camera pass draws the opaque surfaces without blending (merged static batches, then the other renderers
/// gathered by mesh and material so repeated ones go in one instanced call), the lines, then the see-through surfaces over
/// them farthest first, then the particles. A camera that sees nothing is skipped, all but a solid-colour clear.
/// With batching off every renderer is drawn with its own call: the plain drawing the batched one must look the
/// same as. Must be used between BeginDrawing and EndDrawing on the window's thread.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    // rlgl's RL_CULL_FACE_FRONT and RL_CULL_FACE_BACK.
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly SurfaceDrawer _surfaces = new();
    private readonly StaticBatchDrawer _batches;
    private readonly InstancedDrawer _instances = new();
    private readonly ParticleDrawer _particles = new();
    private readonly Utf8TextCache _texts = new();
    private readonly bool _batching;

    public SceneRenderer(bool batching = true)
    {
        _batching = batching;
        _batches = new StaticBatchDrawer(_surfaces.Meshes);
    }

    public void Draw(RenderRegistry registry, ParticleSystems? particles = null)
    {
        var cameras = registry.Cameras;
        if (cameras.Count == 0) Rl.ClearBackground(Raylib_cs.Color.Black);
        _surfaces.BeginFrame(registry, GlLight.From(registry.Light));
        _particles.BeginFrame(particles);
        for (var c = 0; c < cameras.Count; c++)
            if (!cameras[c].IsDrawnAboveUi) DrawCamera(registry, cameras[c]);
        DrawTexts(registry);
    }

    /// <summary>The cameras drawn over the screen UI, after it, in their depth order.</summary>
    public void DrawAboveUi(RenderRegistry registry)
    {
        var cameras = registry.Cameras;
        for (var c = 0; c < cameras.Count; c++)
            if (cameras[c].IsDrawnAboveUi) DrawCamera(registry, cameras[c]);
    }

    /// <summary>Whether a camera's pass would draw anything (its clear aside).</summary>
    private bool HasWork(RenderRegistry registry, Camera camera) =>
        camera.SeesAnything || _particles.HasParticlesFor(camera) || HasLinesFor(registry, camera);

    private static bool HasLinesFor(RenderRegistry registry, Camera camera)
    {
        var lines = registry.Lines;
        for (var l = 0; l < lines.Count; l++)
            if ((camera.CullingMask & (1 << lines[l].GameObject.Layer)) != 0) return true;
        return false;
    }

    private void DrawCamera(RenderRegistry registry, Camera camera)
    {
        var hasWork = HasWork(registry, camera);
        // A camera that draws nothing and only clears depth (the UI camera over the world) leaves no trace: skip it.
        if (!hasWork && camera.ClearFlags != CameraClearFlags.SolidColor) return;
        BeginViewport(registry, camera);
        Clear(camera);
        if (hasWork)
        {
            BeginView(camera);
            // Opaque surfaces first; see-through ones after, over them, without hiding what lies behind each other.
            // An opaque surface comes out with alpha 1, so blending it would only read back the pixels it covers;
            // on a software rasteriser that read is about a third of the pass.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawOpaque(registry, camera);
            Rlgl.EnableColorBlend();
            _lines.Draw(registry, camera);
            Rlgl.DisableDepthMask();
            DrawSeeThrough(registry, camera);
            _particles.Draw(camera);
            Rlgl.EnableDepthMask();
            EndView();
        }
        EndViewport();
    }

    private void DrawOpaque(RenderRegistry registry, Camera camera)
    {
        if (_batching) _batches.Draw(registry.StaticBatches, camera, _surfaces);
        var renderers = registry.Renderers;
        if (_batching) _instances.Reserve(renderers.Count);
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if ((_batching && renderer.Batch is not null) || !renderer.IsVisibleTo(camera)) continue;
            var material = renderer.Material!;
            if (material.Color.A < 1f) continue;
            if (_batching) _instances.Add(renderer);
            else _surfaces.DrawMesh(renderer.Mesh!, material, renderer.Transform.LocalToWorldMatrix);
        }
        _instances.Flush(_surfaces);
    }

    private static void BeginViewport(RenderRegistry registry, Camera camera)
    {
        // GL counts viewport rows from the bottom, as camera rectangles do.
        var scale = Rl.GetRenderWidth() / (float)registry.ScreenWidth;
        var x = (int)(camera.PixelX * scale);
        var y = (int)(camera.PixelY * scale);
        var w = (int)(camera.PixelWidth * scale);
        var h = (int)(camera.PixelHeight * scale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    private static void EndViewport()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    private static void BeginView(Camera camera)
    {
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
    }

    private static void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableDepthTest();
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

    private void DrawTexts(RenderRegistry registry)
    {
        var texts = registry.Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0) continue;
            _texts.DrawText(text.Text, (int)text.Position.X, (int)text.Position.Y, text.FontSize, GlColor.From(text.Color));
        }
        _texts.EndFrame();
    }

    public void Dispose() => _surfaces.Dispose();
}
