using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>
/// The default game running headless with the buildings the gameplay scene places near the start cells; the player
/// is moved by hand, and a restart reuses the run's save files.
/// </summary>
internal sealed class BuildingsGameRun : IDisposable
{
    /// <summary>A run, over <paramref name="previous"/>'s data when given; <paramref name="openSpawnerTiles"/> opens the spawner tiles,
    /// and with the road stop's the sawmill, as the tutorial has a player buy them.</summary>
    public BuildingsGameRun(BuildingsGameRun? previous = null, bool showsStartScreen = false, bool openSpawnerTiles = false)
    {
        Run = new GameRun(showsStartScreen: showsStartScreen);
        if (previous is not null) CopyFolder(previous.Run.DataFolder, Run.DataFolder);
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
        if (openSpawnerTiles) Run.OpenSpawnerTiles();
        Player = Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        Home = Player.Transform.Position;
    }

    public GameRun Run { get; }

    public PlayerCharacterMarker Player { get; }

    public Vector3 Home { get; }

    public IReservesService Reserves => Run.Launch!.GameplayScope!.Resolve<IReservesService>();

    public ReserveKind Kind(string name) => Run.Content.Ids.Named<ReserveKind>(name);

    public int Amount(string kind) => Reserves.GetReserveAmountProp(Kind(kind)).CurrentValue;

    public void Give(string kind, int amount) => Reserves.AddReserveAmount(Kind(kind), amount, ReserveAddPlacement.CheatEarn);

    /// <summary>The first component of a kind on the buildings the scene placed or the start tiles carry.</summary>
    public T Placed<T>() where T : class =>
        Run.Context.Scenes.FindObjectsOfType<BuildingTemplatePlacer>().Single().Placed
            .Concat(Run.Context.Scenes.FindObjectsOfType<MapTileFacade>().Select(t => t.GameObject))
            .Select(b => b.GetComponentInChildren<T>(includeInactive: true)).First(c => c is not null)!;

    public void StandAt(Component building)
    {
        Player.Transform.Position = building.Transform.Position;
        Run.StepFrames(2);
    }

    public void GoHome()
    {
        Player.Transform.Position = Home;
        Run.StepFrames(2);
    }

    public void StepSeconds(float seconds) => Run.StepSeconds(seconds);

    public void Quit() => Run.Quit();

    public void Dispose() => Run.Dispose();

    private static void CopyFolder(string from, string to) =>
        FolderCopy.Files(from, to, file => !file.EndsWith(".lock", StringComparison.Ordinal));
}
