using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// The engine's own frame cost, headless, over a tiny static scene (a ground plane with one static primitive of
/// each kind, a camera, a directional light and the FPS label) for 10,000 frames: what the loop, the visibility
/// pass and static batching cost with almost nothing in them. Allocations are reported per frame: in the steady
/// state there should be none.
/// </summary>
[MemoryDiagnoser]
public class StaticPrimitivesFrameBenchmark
{
    private const int Frames = 10_000;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        Build(_host.Context.Scenes.CreateScene("Test"));
        // Past the first frames' starts and the label's first refresh.
        _host.Step(120);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenThousandFrames() => _host.Step(Frames);

    private static void Build(Scene scene)
    {
        (string Name, Mesh Mesh, Vector3 Position)[] solids =
        [
            ("Ground", MeshFactory.Plane(24f, 24f, cells: 4), Vector3.Zero),
            ("Box", MeshFactory.Box(1.2f), new Vector3(3f, 0.6f, 0f)),
            ("Cylinder", MeshFactory.Cylinder(0.5f, 1.5f), new Vector3(-3f, 0.75f, 1f)),
            ("Sphere", MeshFactory.Sphere(0.6f), new Vector3(-1.5f, 0.6f, -1.5f)),
            ("Cone", MeshFactory.Cone(0.6f, 1.4f), new Vector3(1.5f, 0.7f, -2f)),
            ("Capsule", MeshFactory.Capsule(0.4f, 1.6f), new Vector3(-4f, 0.8f, 5f)),
        ];
        foreach (var (name, mesh, position) in solids)
        {
            var solid = scene.CreateGameObject(name);
            solid.Transform.Position = position;
            var renderer = solid.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = new Material(new Color(0.6f, 0.5f, 0.4f));
            renderer.IsStatic = true;
        }

        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 7f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1.5f));
        camera.AddComponent<Camera>();

        scene.CreateGameObject("Sun").AddComponent<DirectionalLight>().GameObject.Transform.Rotation =
            Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        scene.CreateGameObject("FPS").AddComponent<FpsLabel>();
    }
}
