using Brindlewick.Engine.Rendering;
using Camera = Brindlewick.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class SceneRenderer
{
    /// <summary>See-through renderers farthest first, so each blends over what lies behind it.</summary>
    private void DrawSeeThrough(RenderRegistry registry, Camera camera)
    {
        var renderers = registry.SeeThroughBackToFront(camera);
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!_meshes.TryGet(renderer.Mesh!, out var mesh)) continue;
            var material = renderer.Material!;
            _shader.SetSurface(material.Color, material.Lit);
            Rl.SetMaterialTexture(ref _material, Raylib_cs.MaterialMapIndex.Albedo, _textures.Get(registry, material.TextureId));
            Rl.DrawMesh(mesh, _material, GlSpace.Model(renderer.Transform.LocalToWorldMatrix));
        }
    }
}
