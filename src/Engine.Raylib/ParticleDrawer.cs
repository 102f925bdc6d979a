using System.Numerics;
using Brindlewick.Engine.Particles;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws live particles inside a camera pass: camera-facing squares or small cubes in each particle's current
/// size and colour, unlit. Runs after the see-through surfaces, with depth test on and depth writes off.
/// </summary>
internal sealed class ParticleDrawer
{
    private const int ParticlesPerBatch = 256;
    private readonly List<ParticleSystem> _systems = new();

    public void Draw(ParticleSystems? systems, Camera camera)
    {
        if (systems is null || systems.CopyTo(_systems) == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < _systems.Count; s++)
        {
            var system = _systems[s];
            if (system.ParticleCount == 0 || (camera.CullingMask & (1 << system.GameObject.Layer)) == 0) continue;
            var toWorld = system.SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : system.Transform.LocalToWorldMatrix;
            if (system.RenderMode == ParticleRenderMode.Cube) DrawCubes(system, toWorld);
            else DrawBillboards(system, toWorld, right, up);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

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
                var color = GlColor.From(system.GetCurrentColor(particles[i]));
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(centre + (-right - up) * half);
                Vertex(centre + (right - up) * half);
                Vertex(centre + (right + up) * half);
                Vertex(centre + (-right + up) * half);
            }

            Rlgl.End();
        }
    }

    private static void DrawCubes(ParticleSystem system, Matrix4x4 toWorld)
    {
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            var size = system.GetCurrentSize(particles[i]);
            Rl.DrawCube(GlSpace.Point(Vector3.Transform(particles[i].Position, toWorld)), size, size, size, GlColor.From(system.GetCurrentColor(particles[i])));
        }
    }

    private static void Vertex(Vector3 world)
    {
        var gl = GlSpace.Point(world);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
