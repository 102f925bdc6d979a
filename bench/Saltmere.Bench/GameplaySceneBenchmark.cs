using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One headless frame of the real game: the default content launched through the loading scene into the gameplay
/// scene, with the scripted input source steering (a movement key held), stepped at 60 frames a second. Reports
/// time and bytes per frame; the steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameplaySceneBenchmark
{
    private const int Frames = 600;

    private HeadlessGame _game = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        _host = _game.Host;
        var context = _host.Context;
        ((ScriptedInputSource)context.Input.Source).HoldKey(Key.W);
        // Past the scene's first starts and the first round of the periodic services.
        var frame = context.Time.FrameCount;
        _host.StepSeconds(10f);
        if (_host.IsShutDown || context.Time.FrameCount == frame) throw new InvalidOperationException("The game stopped running frames.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSecondsOfFrames() => _host.Step(Frames);
}
