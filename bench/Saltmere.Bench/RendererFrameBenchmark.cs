using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One headless frame of a scene with many mesh renderers under a camera: what the visibility pass costs every
/// frame, and that it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class RendererFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Renderers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var scene = _host.Context.Scenes.CreateScene("Bench");
        var mesh = MeshFactory.Box(1f);
        var material = new Material(Color.Gray);
        var side = (int)MathF.Ceiling(MathF.Sqrt(Renderers));
        for (var i = 0; i < Renderers; i++)
        {
            var go = scene.CreateGameObject("Box");
            go.Transform.Position = new Vector3(i % side * 2f - side, 0f, i / side * 2f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 30f, -30f);
        camera.Transform.LookAt(new Vector3(0f, 0f, side));
        camera.AddComponent<Camera>();
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
