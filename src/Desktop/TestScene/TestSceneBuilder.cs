/*
 * Populates a scene in one Build call: static primitives, a camera, a sun and a frame-rate text,
 * after which PhysicsUiTestScene and MotionShowcase add their own content to the same scene.
 * Primitives go through Solid, which returns the renderer so that Build can still adjust its
 * material, as it does to put the Checker texture on the crate.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Saltmere.Desktop.TestScene;

/// <summary>
/// A stand-in scene until the game's own scenes exist: a ground plane with a few coloured primitives, seen
/// from the south. The red box stands east of the origin and the blue one north of it, so a screenshot shows
/// whether east really is on the right.
/// </summary>
internal sealed class TestSceneBuilder
{
    public void Build(Scene scene)
    {
        Solid(scene, "Ground", MeshFactory.Plane(24f, 24f, cells: 4), new Color(0.42f, 0.68f, 0.36f), Vector3.Zero);
        // Here and below, y is half the solid's height (box 1.2 gives 0.6, cylinder 1.5 gives
        // 0.75), which rests a mesh centred on its origin on the ground at y = 0.
        Solid(scene, "East marker", MeshFactory.Box(1.2f), new Color(0.85f, 0.1f, 0.08f), new Vector3(3f, 0.6f, 0f));
        Solid(scene, "North marker", MeshFactory.Box(1.2f), new Color(0.1f, 0.2f, 0.9f), new Vector3(0f, 0.6f, 4f));
        Solid(scene, "Cylinder", MeshFactory.Cylinder(0.5f, 1.5f), new Color(0.95f, 0.8f, 0.2f), new Vector3(-3f, 0.75f, 1f));
        Solid(scene, "Sphere", MeshFactory.Sphere(0.6f), new Color(0.95f, 0.95f, 0.9f), new Vector3(-1.5f, 0.6f, -1.5f));
        Solid(scene, "Cone", MeshFactory.Cone(0.6f, 1.4f), new Color(0.6f, 0.35f, 0.2f), new Vector3(1.5f, 0.7f, -2f));
        Solid(scene, "Capsule", MeshFactory.Capsule(0.4f, 1.6f), new Color(0.7f, 0.4f, 0.85f), new Vector3(-4f, 0.8f, 5f));
        scene.Context.Rendering.AddTexture(Checker("Checker"));
        // White leaves the texture's colours untinted, and the id must match the one registered
        // above. Material is non-null because Solid has just set it.
        Solid(scene, "Crate", MeshFactory.Box(1f), Color.White, new Vector3(-1.8f, 0.5f, 3.5f)).Material!.TextureId = "Checker";

        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 7f, -9f);
        // Aim after placing, since the direction depends on the position: 7 down over 10.5 forward
        // is about 34 degrees below level.
        camera.Transform.LookAt(new Vector3(0f, 0f, 1.5f));
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = new Color(0.55f, 0.75f, 0.92f);

        var sun = scene.CreateGameObject("Sun");
        // Angles are radians. The pitch of 0.9 tips +z forward downwards, giving roughly (-0.30,
        // -0.78, 0.55): down, north and a little west.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.75f;

        var fps = scene.CreateGameObject("FPS");
        fps.AddComponent<OverlayText>().Color = Color.Black;
        fps.AddComponent<FpsLabel>();

        new TestScene.PhysicsUiTestScene().Build(scene);
        MotionShowcase.Build(scene);
    }

    private static TextureImage Checker(string id)
    {
        const int Size = 8;
        var pixels = new Color[Size * Size];
        // Pixels are stored row by row, and an even x + y picks the light colour, so (0, 0) is
        // light and (1, 0) dark.
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[y * Size + x] = (x + y) % 2 == 0 ? new Color(0.95f, 0.9f, 0.75f) : new Color(0.55f, 0.4f, 0.25f);
        return TextureImage.FromColors(id, Size, Size, pixels);
    }

    private static MeshRenderer Solid(Scene scene, string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = scene.CreateGameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // A new material per call, so changing one solid's leaves the others alone.
        renderer.Material = new Material(color);
        renderer.IsStatic = true;
        return renderer;
    }
}
