using Brindlewick.Engine.Rendering;
using Camera = Brindlewick.Engine.Rendering.Camera;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// See-through renderers farthest first, so each blends over what lies behind it. They are never merged or
    /// instanced: either would fix an order the camera's view must decide.
    /// </summary>
    private void DrawSeeThrough(RenderRegistry registry, Camera camera)
    {
        var renderers = registry.SeeThroughBackToFront(camera);
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            _surfaces.DrawMesh(renderer.Mesh!, renderer.Material!, renderer.Transform.LocalToWorldMatrix);
        }
    }
}
