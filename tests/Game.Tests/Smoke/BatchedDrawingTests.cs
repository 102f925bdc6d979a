using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Raylib;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>
/// The window's batched drawing (static batches merged, repeated meshes instanced) against one call per renderer,
/// in this process's own window under the display (a virtual one in CI).
/// </summary>
[Trait("Category", "Smoke")]
[Collection(InProcessWindow.Name)]
public sealed class BatchedDrawingTests : IDisposable
{
    // Merged vertices are placed on the CPU and single ones on the GPU, so an edge pixel may round the other way.
    private const double MostPixelsThatMayDiffer = 0.0005;
    private const int ChannelTolerance = 8;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "saltmere-batching-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public void Merged_and_instanced_drawing_shows_the_same_pixels_as_one_call_per_renderer()
    {
        DesktopProgram.SkipWithoutDisplay();

        var batched = Shoot("batched", batching: true, Build);
        var plain = Shoot("plain", batching: false, Build);

        AssertSamePixels(plain, batched, "the batched and the plain drawing");
    }

    /// <summary>
    /// Figures whose parts come from the mesh factory, so every figure's limbs are one mesh drawn in one instanced
    /// call, against the same figures with a copy of each part's mesh of their own, each drawn with its own call.
    /// </summary>
    [SkippableFact]
    public void Parts_sharing_the_factory_mesh_draw_what_parts_with_meshes_of_their_own_drew()
    {
        DesktopProgram.SkipWithoutDisplay();

        var shared = Shoot("shared", batching: true, scene => BuildFigures(scene, mesh => mesh));
        var own = Shoot("own", batching: true, scene => BuildFigures(scene, OwnCopy));

        AssertSamePixels(own, shared, "figures of shared parts and figures of parts of their own");
    }

    private PngImage Shoot(string name, bool batching, Action<Scene> build)
    {
        var path = Path.Combine(_folder, name + ".png");
        var host = new RealtimeHost();
        using (var window = new RaylibHost(host, new WindowOptions { Width = 640, Height = 360, Resizable = false, Batching = batching }))
        {
            build(host.Context.Scenes.CreateScene("Batching"));
            window.Run(maxFrames: 3, screenshotPath: path);
        }
        host.Shutdown();
        return PngImage.Read(path);
    }

    private static void AssertSamePixels(PngImage expected, PngImage actual, string what)
    {
        Assert.True(ScreenshotColours.Distinct(expected) >= 6, "The expected drawing is nearly blank.");
        var differing = 0;
        for (var y = 0; y < expected.Height; y++)
            for (var x = 0; x < expected.Width; x++)
                if (!Near(expected.Rgb(x, y), actual.Rgb(x, y))) differing++;
        var share = differing / (double)(expected.Width * expected.Height);
        Assert.True(share <= MostPixelsThatMayDiffer, $"{differing} pixels ({share:P2}) differ between {what}.");
    }

    /// <summary>
    /// A static ground and props in two materials, a see-through static pane, and repeated moving-kind spheres and
    /// unlit boxes in several colours (each mesh's copies one group whatever their colours), a pair, a three and a
    /// single moving copy.
    /// </summary>
    private static void Build(Scene scene)
    {
        var stone = new Material(new Color(0.6f, 0.55f, 0.5f));
        var wood = new Material(new Color(0.55f, 0.35f, 0.2f));
        var glass = new Material(new Color(0.4f, 0.7f, 0.9f, 0.5f));
        var paint = new Material(new Color(0.9f, 0.3f, 0.3f));
        SmokeScene.AddRenderer(scene, MeshFactory.Plane(20f, 20f), new Material(new Color(0.35f, 0.65f, 0.3f)), Vector3.Zero, isStatic: true);
        for (var i = 0; i < 9; i++)
            SmokeScene.AddRenderer(scene, i % 3 == 0 ? MeshFactory.Cylinder(0.4f, 1.2f) : MeshFactory.Box(1f), i % 2 == 0 ? stone : wood,
                new Vector3(i % 3 * 2.5f - 2.5f, 0.6f, i / 3 * 2.5f), isStatic: true);
        SmokeScene.AddRenderer(scene, MeshFactory.Box(new Vector3(3f, 2f, 0.2f)), glass, new Vector3(0f, 1f, -1.5f), isStatic: true);
        var paints = new[] { paint, new Material(new Color(0.2f, 0.6f, 0.9f)), new Material(new Color(0.95f, 0.85f, 0.2f)) };
        var sphere = MeshFactory.Sphere(0.4f);
        for (var i = 0; i < 6; i++) SmokeScene.AddRenderer(scene, sphere, paints[i % 3], new Vector3(i * 1.2f - 3f, 0.4f, -3f), isStatic: false);
        var crate = MeshFactory.Box(0.5f);
        var labels = new[] { Material.Unlit(new Color(0.9f, 0.5f, 0.1f)), Material.Unlit(new Color(0.5f, 0.2f, 0.7f)) };
        for (var i = 0; i < 4; i++) SmokeScene.AddRenderer(scene, crate, labels[i % 2], new Vector3(i * 1.5f - 2.25f, 1.8f, 3f), isStatic: false);
        // Groups of a few copies (a pair turned apart, three in three colours) and a copy alone, the sizes of the
        // small moving groups a map draws most of.
        var peg = MeshFactory.Cylinder(0.25f, 0.9f);
        for (var i = 0; i < 3; i++) SmokeScene.AddRenderer(scene, peg, paints[i], new Vector3(i * 0.9f + 2.2f, 0.45f, -1.2f), isStatic: false);
        var tile = MeshFactory.Box(new Vector3(0.8f, 0.3f, 0.5f));
        for (var i = 0; i < 2; i++)
            SmokeScene.AddRenderer(scene, tile, paints[i + 1], new Vector3(-2.2f - i * 1.1f, 0.3f, -1.2f), isStatic: false)
                .Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f * (i + 1), 0f, 0.3f * i);
        SmokeScene.AddRenderer(scene, MeshFactory.Sphere(0.3f), labels[0], new Vector3(0f, 0.3f, -1.8f), isStatic: false);

        SmokeScene.AddCameraAndSun(scene);
    }

    /// <summary>
    /// Six figures on a ground, each turned its own way and the last one leaning and larger: a body, a head, four
    /// limbs in the figure's colours (the arms swung), all children of the figure, every mesh passed through
    /// <paramref name="meshFor"/>.
    /// </summary>
    private static void BuildFigures(Scene scene, Func<Mesh, Mesh> meshFor)
    {
        SmokeScene.AddRenderer(scene, meshFor(MeshFactory.Plane(20f, 20f)), new Material(new Color(0.35f, 0.65f, 0.3f)), Vector3.Zero, isStatic: true);
        var skin = new Material(new Color(0.95f, 0.78f, 0.62f));
        var shirts = new[] { new Material(new Color(0.9f, 0.3f, 0.3f)), new Material(new Color(0.3f, 0.5f, 0.9f)), new Material(new Color(0.95f, 0.8f, 0.3f)) };
        var trousers = new Material(new Color(0.25f, 0.25f, 0.35f));
        for (var f = 0; f < 6; f++)
        {
            var figure = scene.CreateGameObject("Figure " + f).Transform;
            figure.Position = new Vector3(f % 3 * 3f - 3f, 0f, f / 3 * 3f - 2f);
            figure.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f * f, 0f, f == 5 ? 0.3f : 0f);
            figure.LocalScale = new Vector3(f == 5 ? 2.6f : 2f);
            Part(figure, MeshFactory.Box(new Vector3(0.46f, 0.52f, 0.28f)), shirts[f % 3], new Vector3(0f, 0.9f, 0f), 0f);
            Part(figure, MeshFactory.Box(new Vector3(0.32f, 0.3f, 0.3f)), skin, new Vector3(0f, 1.33f, 0f), 0f);
            for (var side = -1; side <= 1; side += 2)
            {
                Part(figure, MeshFactory.Box(new Vector3(0.14f, 0.45f, 0.14f)), shirts[(f + 1) % 3], new Vector3(0.3f * side, 0.9f, 0f), 0.4f * side);
                Part(figure, MeshFactory.Box(new Vector3(0.14f, 0.45f, 0.14f)), trousers, new Vector3(0.12f * side, 0.3f, 0f), 0f);
            }
        }
        SmokeScene.AddCameraAndSun(scene);

        void Part(Transform figure, Mesh mesh, Material material, Vector3 at, float swing)
        {
            var part = SmokeScene.AddRenderer(scene, meshFor(mesh), material, Vector3.Zero, isStatic: false).Transform;
            part.SetParent(figure, worldPositionStays: false);
            part.LocalPosition = at;
            part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        }
    }

    private static Mesh OwnCopy(Mesh mesh) =>
        new(mesh.Name, [.. mesh.Vertices], [.. mesh.Normals], [.. mesh.Indices], mesh.Uvs is { } uvs ? [.. uvs] : null, mesh.Colors is { } colors ? [.. colors] : null);

    private static bool Near(int a, int b)
    {
        for (var shift = 0; shift <= 16; shift += 8)
            if (Math.Abs(((a >> shift) & 0xFF) - ((b >> shift) & 0xFF)) > ChannelTolerance) return false;
        return true;
    }
}
