/*
 * Setup fills one scene on a headless host with moving objects and steps past its first frames, so
 * the benchmark times single steps of a host that keeps its state from call to call.
 */
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Bench;

/// <summary>Cost and allocations of one headless frame with many objects that each hold an Update.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var scene = _host.Context.Scenes.CreateScene("Bench");
        for (var i = 0; i < Objects; i++) scene.CreateGameObject($"Spinner {i}").AddComponent<Spinner>();
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Writing the position every frame makes each object's transform change, so the measured
        /// frame includes that work too.
        /// </summary>
        protected override void Update() => Transform.LocalPosition += new System.Numerics.Vector3(0.001f, 0f, 0f);
    }
}
