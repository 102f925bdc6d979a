using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The default game with every cell unlocked through the unlock service (the unlock-everything signal, which
/// also buys the shops' drones), stepped past the lockers' removals, the signs' visits and the tiles' appearing,
/// with customers and drones at work.
/// </summary>
internal sealed class FullMapRun : IDisposable
{
    private const float SettleSeconds = 40f;

    /// <param name="isDebugBuild">False for a release run, which writes no readable line per analytics event to the log.</param>
    public FullMapRun(bool isDebugBuild = true)
    {
        Run = new GameRun();
        Run.Context.Application.IsDebugBuild = isDebugBuild;
        Run.Started();
        Run.StepUntilGameplay();
        var scope = Run.Launch!.GameplayScope!;
        scope.Resolve<DebugPanelOptions>().UnlockEverything();
        var map = scope.Resolve<MapModel>();
        var tiles = scope.Resolve<MapTilesInstantiationService>();
        Run.Host.StepUntil(() => map.CellModels.All(cell => tiles.IsInstantiated(cell.Coordinate)), Run.Host.FramesFor(60f), "the map to fill");
        Run.StepSeconds(SettleSeconds);
    }

    public GameRun Run { get; }

    public void Dispose() => Run.Dispose();
}
