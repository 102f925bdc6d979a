using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Navigation;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws the rims of every navigation mesh over the scene, seen through the first scene camera, while
/// <see cref="NavigationWorld.IsDebugOverlayVisible"/> is on; F3 switches it. It never takes the game's input.
/// </summary>
public sealed class NavigationDebugOverlay(EngineContext context) : IWindowOverlay
{
    private static readonly Color[] Colours = [new(40, 220, 255, 255), new(255, 170, 40, 255), new(200, 90, 255, 255)];

    public bool PollInput()
    {
        if (Rl.IsKeyPressed(KeyboardKey.F3)) context.Navigation.IsDebugOverlayVisible = !context.Navigation.IsDebugOverlayVisible;
        return false;
    }

    public void Draw()
    {
        var navigation = context.Navigation;
        if (!navigation.IsDebugOverlayVisible) return;
        var cameras = context.Rendering.Cameras;
        var camera = cameras.FirstOrDefault(c => c.CullingMask != 0);
        if (camera is null) return;
        var height = context.Rendering.ScreenHeight;
        foreach (var mesh in navigation.Meshes)
        {
            var colour = Colours[Math.Abs(mesh.AgentTypeId) % Colours.Length];
            foreach (var outline in mesh.Outlines)
                for (var i = 0; i < outline.Count; i++)
                    DrawEdge(camera, outline[i], outline[(i + 1) % outline.Count], height, colour);
        }
    }

    private static void DrawEdge(Rendering.Camera camera, Vector3 a, Vector3 b, int screenHeight, Color colour)
    {
        var from = camera.WorldToScreenPoint(a);
        var to = camera.WorldToScreenPoint(b);
        // Edges that reach behind the camera would be drawn mirrored; leave them out.
        if (from.Z <= 0f || to.Z <= 0f) return;
        Rl.DrawLineEx(new Vector2(from.X, screenHeight - from.Y), new Vector2(to.X, screenHeight - to.Y), 2f, colour);
    }
}
