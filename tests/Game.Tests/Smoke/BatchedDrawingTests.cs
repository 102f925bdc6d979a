using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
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

        var batched = Shoot(batching: true);
        var plain = Shoot(batching: false);

        Assert.True(ScreenshotColours.Distinct(plain) >= 6, "The plain drawing is nearly blank.");
        var differing = 0;
        for (var y = 0; y < plain.Height; y++)
            for (var x = 0; x < plain.Width; x++)
                if (!Near(plain.Rgb(x, y), batched.Rgb(x, y))) differing++;
        var share = differing / (double)(plain.Width * plain.Height);
        Assert.True(share <= MostPixelsThatMayDiffer, $"{differing} pixels ({share:P2}) differ between the batched and the plain drawing.");
    }

    private PngImage Shoot(bool batching)
    {
        var path = Path.Combine(_folder, batching ? "batched.png" : "plain.png");
        var host = new RealtimeHost();
        using (var window = new RaylibHost(host, new WindowOptions { Width = 640, Height = 360, Resizable = false, Batching = batching }))
        {
            Build(host.Context.Scenes.CreateScene("Batching"));
            window.Run(maxFrames: 3, screenshotPath: path);
        }
        host.Shutdown();
        return PngImage.Read(path);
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

    private static bool Near(int a, int b)
    {
        for (var shift = 0; shift <= 16; shift += 8)
            if (Math.Abs(((a >> shift) & 0xFF) - ((b >> shift) & 0xFF)) > ChannelTolerance) return false;
        return true;
    }
}
