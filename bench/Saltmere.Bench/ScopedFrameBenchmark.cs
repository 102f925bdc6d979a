using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One headless frame with the composition's late step running over a project scope, its gameplay scope and a
/// few per-object scopes, each with a late-ticking service: what the step costs and that it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class ScopedFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Scope _project = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        _project = Scope.CreateRoot(new Ticking());
        var gameplay = _project.CreateChildScope(new Ticking());
        for (var i = 0; i < 8; i++) gameplay.CreateChildScope(new Ticking());
        _project.RunLateTickIn(_host.Context.Loop);
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _project.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Ticking : Installer
    {
        public override void InstallBindings(IBinder binder) => binder.BindInterfacesTo<Counter>().AsSingle();
    }

    private sealed class Counter : ILateTickable
    {
        public int Ticks { get; private set; }

        public void LateTick() => Ticks++;
    }
}
