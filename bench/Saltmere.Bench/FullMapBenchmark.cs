using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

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

    private HeadlessGame _game = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        _host = _game.Host;
        var context = _host.Context;
        _host.Step(2);

        var scope = _game.Launch.GameplayScope!;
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
        _game.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSecondsOfFramesOnTheFullMap() => _host.Step(Frames);
}
