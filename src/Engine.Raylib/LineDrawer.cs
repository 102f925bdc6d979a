/*
 * Turns each visible line into a strip of point pairs and sends it as separate triangles. One
 * point list serves every line in turn, so a ribbon must be emitted before the next is built. With
 * no lines, it returns before touching any render state.
 */
using System.Numerics;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Camera = Brindlewick.Engine.Rendering.Camera;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws the registry's line renderers for one camera as camera-facing ribbons (see
/// <see cref="LineRenderer.BuildRibbon"/>) in rlgl's immediate batch, both sides shown.
/// </summary>
internal sealed class LineDrawer
{
    private readonly List<Vector3> _ribbon = new();

    public void Draw(RenderRegistry registry, Camera camera)
    {
        var lines = registry.Lines;
        if (lines.Count == 0) return;
        var eye = camera.Transform.Position;
        Rlgl.DisableBackfaceCulling();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Layer 3, for example, is drawn only if the mask has bit 8.
            if ((camera.CullingMask & (1 << line.GameObject.Layer)) == 0) continue;
            line.BuildRibbon(eye, _ribbon);
            if (_ribbon.Count < 4) continue;
            var color = GlColor.From(line.Color);
            // Makes room for the whole ribbon before Begin: 6 points give 4 triangles, so 12
            // vertices.
            Rlgl.CheckRenderBatchLimit(3 * (_ribbon.Count - 2));
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i + 3 < _ribbon.Count; i += 2)
            {
                Vertex(_ribbon[i]);
                Vertex(_ribbon[i + 1]);
                Vertex(_ribbon[i + 2]);
                Vertex(_ribbon[i + 2]);
                Vertex(_ribbon[i + 1]);
                Vertex(_ribbon[i + 3]);
            }

            Rlgl.End();
        }

        // Flushed while culling is still off, since batched triangles use the state in force when
        // drawn.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 world)
    {
        var gl = GlSpace.Point(world);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
