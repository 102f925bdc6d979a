using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// The cost of one frame of the headless host when 1,000 objects each run an Update: the mean is the frame
/// time (frames per second is its inverse) and the allocated column is the garbage made per frame.
/// </summary>
[MemoryDiagnoser]
public class EmptyFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var scene = _host.Context.Scenes.CreateScene("Bench");
        for (var i = 0; i < Objects; i++) scene.CreateGameObject("Ticker " + i).AddComponent<Ticker>();
        // Past the first frame, where every Start runs.
        _host.Step(2);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>The smallest component with a per-frame hook.</summary>
    public sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected override void Update() => Ticks++;
    }
}
