using System.Numerics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>Pieces of the small scenes the window tests draw.</summary>
internal static class SmokeScene
{
    public static MeshRenderer AddRenderer(Scene scene, Mesh mesh, Material material, Vector3 position, bool isStatic)
    {
        var go = scene.CreateGameObject(mesh.Name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>A camera above and behind the origin looking at it, and a sun from the side.</summary>
    public static void AddCameraAndSun(Scene scene)
    {
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 7f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));
        camera.AddComponent<Camera>();
        scene.CreateGameObject("Sun").AddComponent<DirectionalLight>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
    }
}
