using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One headless frame of the gameplay scene with the default map fully unlocked: every cell's flag written, as the
/// debug cheats do, so the unlock service and the map place every tile and clear every locker and sign. Reports
/// time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class FullMapBenchmark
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
        var launch = ProjectLaunch.Start(context, DefaultContent.Load(DefaultContent.ShippedFolder), ProjectPlatform.Local(context, _ads, new ProcessWideSettings()));
        if (!_host.StepUntil(() => context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay, _host.FramesFor(10f)))
            throw new InvalidOperationException("The gameplay scene did not load.");
        _host.Step(2);

        var scope = launch.GameplayScope!;
        var map = scope.Resolve<MapModel>();
        var tiles = scope.Resolve<MapTilesInstantiationService>();
        var storage = scope.Resolve<MapTilesStorageService>();
        foreach (var cell in map.CellModels) storage.GetOrAdd(cell.Coordinate).GetOrAdd<IsUnlockedModel>().WriteUnlock();
        if (!_host.StepUntil(() => map.CellModels.All(c => tiles.IsInstantiated(c.Coordinate)), _host.FramesFor(60f)))
            throw new InvalidOperationException("The map did not fill.");

        ((ScriptedInputSource)context.Input.Source).HoldKey(Key.W);
        // Past the lockers' removals, the signs' visits and the tiles' appearing.
        _host.StepSeconds(30f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Shutdown();
        _ads.Dispose();
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSecondsOfFramesOnTheFullMap() => _host.Step(Frames);
}
