using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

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

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "saltmere-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private SimulatedAdMediation _ads = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var context = _host.Context;
        context.Application.PersistentDataPath = _dataFolder;
        _ads = new SimulatedAdMediation(new AdSimulationSettings(), context.Clock.Update, context.Clock.Realtime, new Random(26));
        ProjectLaunch.Start(context, DefaultContent.Load(DefaultContent.ShippedFolder), ProjectPlatform.Local(context, _ads, new ProcessWideSettings()));
        if (!_host.StepUntil(() => context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay, _host.FramesFor(10f)))
            throw new InvalidOperationException("The gameplay scene did not load.");
        ((ScriptedInputSource)context.Input.Source).HoldKey(Key.W);
        // Past the scene's first starts and the first round of the periodic services.
        var frame = context.Time.FrameCount;
        _host.StepSeconds(10f);
        if (_host.IsShutDown || context.Time.FrameCount == frame) throw new InvalidOperationException("The game stopped running frames.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Shutdown();
        _ads.Dispose();
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSecondsOfFrames() => _host.Step(Frames);
}
