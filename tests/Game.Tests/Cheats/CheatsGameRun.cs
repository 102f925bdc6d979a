/*
 * Starts the default game and steps it to its gameplay scene, giving the cheat tests short ways to
 * read it. Options live in the project scope, everything else in the gameplay scope. Both are
 * looked up on each access, so after a scene change the members answer for the new scene.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>The default game at its gameplay scene, with the debug options and what the cheat tests read.</summary>
internal sealed class CheatsGameRun : IDisposable
{
    public CheatsGameRun()
    {
        Run = new GameRun().Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
    }

    public GameRun Run { get; }

    public DebugPanelOptions Options => Run.Launch!.ProjectScope.Resolve<DebugPanelOptions>();

    /// <summary>
    /// Needs a gameplay scope to exist, which the constructor ensures by waiting for gameplay.
    /// </summary>
    public T Resolve<T>() where T : notnull => Run.Launch!.GameplayScope!.Resolve<T>();

    public IReservesService Reserves => Resolve<IReservesService>();

    public MapModel Map => Resolve<MapModel>();

    public int Amount(string kind) => Reserves.GetReserveAmountProp(Run.Content.Ids.Named<ReserveKind>(kind)).CurrentValue;

    public bool IsUnlocked(Vector2Int cell) => Resolve<IMapTileUnlockService>().IsTileUnlocked(cell);

    public bool IsPlaced(Vector2Int cell) => Resolve<MapTilesInstantiationService>().IsInstantiated(cell);

    /// <summary>
    /// ToList takes a snapshot, so a list read before a press can be compared with one read after
    /// it.
    /// </summary>
    public List<Vector2Int> LockedCells() => Map.CellModels.Select(c => c.Coordinate).Where(c => !IsUnlocked(c)).ToList();

    public void Dispose() => Run.Dispose();
}
