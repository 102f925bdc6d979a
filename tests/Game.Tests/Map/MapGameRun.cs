using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Sdk.Ads.Simulation;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default game at its gameplay scene with the map placed, and what the map tests read from it.</summary>
internal sealed class MapGameRun : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public MapGameRun(GameRun? earlier = null, AdSimulationMode adMode = AdSimulationMode.Automatic)
    {
        Run = new GameRun(adMode);
        if (earlier is not null) Run.WithDataOf(earlier);
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
        Messages.Receive<QuestTargetCompleted>().Subscribe(QuestTargets.Add).AddTo(_subscriptions);
    }

    public GameRun Run { get; }

    public List<QuestTargetCompleted> QuestTargets { get; } = [];

    public T Resolve<T>() where T : notnull => Run.Launch!.GameplayScope!.Resolve<T>();

    public IMessageBroker Messages => Resolve<IMessageBroker>();

    public IMapTileUnlockService Unlocks => Resolve<IMapTileUnlockService>();

    public IMapTileReservesConsumptionService Payments => Resolve<IMapTileReservesConsumptionService>();

    public MapTilesInstantiationService Tiles => Resolve<MapTilesInstantiationService>();

    public ReserveKind Coins => Run.Content.Ids.Named<ReserveKind>("Coins");

    public IReservesService Reserves => Resolve<IReservesService>();

    public MapTileReservesConsumer? Spot(Vector2Int cell) =>
        Run.Context.Scenes.FindObjectsOfType<MapTileReservesConsumer>().FirstOrDefault(s => s.TileCoordinate == cell);

    /// <summary>
    /// Writes the cell's unlocked flag as a cheat would and steps until its tile is placed: a tile that needs a stage
    /// reached meanwhile first waits for its stage sign's turn of the camera.
    /// </summary>
    public void UnlockByFlag(Vector2Int cell)
    {
        Resolve<MapTilesStorageService>().GetOrAdd(cell).GetOrAdd<IsUnlockedModel>().WriteUnlock();
        Assert.True(Run.Host.StepUntil(() => Tiles.IsInstantiated(cell), Run.Host.FramesFor(30f)));
        Run.StepFrames(1);
    }

    public int TileTargets(Vector2Int cell) => QuestTargets.Count(t => t.Target is TileQuestTargetData tile && tile.Coordinates == cell);

    public List<Vector2Int> UnlockedStream()
    {
        var cells = new List<Vector2Int>();
        using var _ = Unlocks.CreateDynamicallyUnlockedTileCoordinatesObservable().Subscribe(cells.Add);
        return cells;
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        Run.Dispose();
    }
}
