using System.Numerics;
using Brindlewick.Engine.Particles;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws live particles inside a camera pass, all in raylib's vertex batch: camera-facing squares, or small cubes
/// of which only the three faces turned to the eye are sent, in each particle's current size and colour, unlit.
/// Runs after the see-through surfaces, with depth test on and depth writes off.
/// </summary>
internal sealed class ParticleDrawer
{
    private const int ParticlesPerBatch = 256;
    private const int VerticesPerCube = 12;
    private readonly List<ParticleSystem> _systems = new();

    /// <summary>Takes the frame's systems; called once a frame before the camera passes.</summary>
    public void BeginFrame(ParticleSystems? systems)
    {
        if (systems is null) _systems.Clear();
        else systems.CopyTo(_systems);
    }

    /// <summary>True when a system with live particles is on a layer <paramref name="camera"/> draws.</summary>
    public bool HasParticlesFor(Camera camera)
    {
        for (var s = 0; s < _systems.Count; s++)
            if (Draws(camera, _systems[s])) return true;
        return false;
    }

    public void Draw(Camera camera)
    {
        if (!HasParticlesFor(camera)) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < _systems.Count; s++)
        {
            var system = _systems[s];
            if (!Draws(camera, system)) continue;
            var toWorld = system.SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : system.Transform.LocalToWorldMatrix;
            if (system.RenderMode == ParticleRenderMode.Cube) DrawCubes(system, toWorld, eye);
            else DrawBillboards(system, toWorld, right, up);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool Draws(Camera camera, ParticleSystem system) =>
        system.ParticleCount > 0 && (camera.CullingMask & (1 << system.GameObject.Layer)) != 0;

    private static void DrawBillboards(ParticleSystem system, Matrix4x4 toWorld, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        for (var start = 0; start < particles.Length; start += ParticlesPerBatch)
        {
            var end = Math.Min(particles.Length, start + ParticlesPerBatch);
            Rlgl.CheckRenderBatchLimit(4 * (end - start));
            Rlgl.Begin(DrawMode.Quads);
            for (var i = start; i < end; i++)
            {
                var centre = Vector3.Transform(particles[i].Position, toWorld);
                var half = system.GetCurrentSize(particles[i]) * 0.5f;
                SetColor(system, in particles[i]);
                Vertex(centre + (-right - up) * half);
                Vertex(centre + (right - up) * half);
                Vertex(centre + (right + up) * half);
                Vertex(centre + (-right + up) * half);
            }

            Rlgl.End();
        }
    }

    /// <summary>Each cube as the three faces whose outside looks toward the eye; the others are never seen.</summary>
    private static void DrawCubes(ParticleSystem system, Matrix4x4 toWorld, Vector3 eye)
    {
        var particles = system.Particles;
        for (var start = 0; start < particles.Length; start += ParticlesPerBatch)
        {
            var end = Math.Min(particles.Length, start + ParticlesPerBatch);
            Rlgl.CheckRenderBatchLimit(VerticesPerCube * (end - start));
            Rlgl.Begin(DrawMode.Quads);
            for (var i = start; i < end; i++)
            {
                var centre = Vector3.Transform(particles[i].Position, toWorld);
                var half = system.GetCurrentSize(particles[i]) * 0.5f;
                SetColor(system, in particles[i]);
                var toEye = eye - centre;
                Face(centre, half, new Vector3(Side(toEye.X), 0f, 0f), Vector3.UnitY, Vector3.UnitZ);
                Face(centre, half, new Vector3(0f, Side(toEye.Y), 0f), Vector3.UnitX, Vector3.UnitZ);
                Face(centre, half, new Vector3(0f, 0f, Side(toEye.Z)), Vector3.UnitX, Vector3.UnitY);
            }

            Rlgl.End();
        }
    }

    private static float Side(float toEye) => toEye < 0f ? -1f : 1f;

    private static void Face(Vector3 centre, float half, Vector3 normal, Vector3 a, Vector3 b)
    {
        var middle = centre + normal * half;
        a *= half;
        b *= half;
        Vertex(middle - a - b);
        Vertex(middle + a - b);
        Vertex(middle + a + b);
        Vertex(middle - a + b);
    }

    private static void SetColor(ParticleSystem system, in Particle particle)
    {
        var color = GlColor.From(system.GetCurrentColor(particle));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void Vertex(Vector3 world)
    {
        var gl = GlSpace.Point(world);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
