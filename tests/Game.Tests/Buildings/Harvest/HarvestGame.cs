using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.Player;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The default game at its gameplay scene, with the plants and the pond of the start cells at hand.</summary>
internal sealed class HarvestGame : IDisposable
{
    /// <summary>The tree beside the barn's west wall, on the barn tile (4, 5): the only tile with trees at the start.</summary>
    public const string BarnTree = "Tree_1";

    public PlayerGameRun Game { get; } = new();

    public Brindlewick.Saltmere.Tests.App.GameRun Run => Game.Run;

    public IReservesService Reserves => Run.Launch!.GameplayScope!.Resolve<IReservesService>();

    public CharacterToolsSwitcher Tools => Game.Find<CharacterToolsSwitcher>();

    public ReserveKind Kind(string name) => Run.Content.Ids.Named<ReserveKind>(name)!;

    public int Amount(string kind) => Reserves.GetReserveAmountProp(Kind(kind)).CurrentValue;

    public ChoppablePlant Plant(string name) =>
        Run.Context.Scenes.FindObjectsOfType<ChoppablePlant>(includeInactive: true).Single(p => p.GameObject.Name == name);

    public FishesVacuumable Pond => Run.Context.Scenes.FindObjectOfType<FishesVacuumable>() ?? throw new InvalidOperationException("No pond.");

    /// <summary>
    /// Walks north from the start to the barn's front wall, west along it until straight south of the barn tree, and
    /// north up to it; stops facing it, its trunk just beyond arm's length.
    /// </summary>
    public void WalkToBarnTree()
    {
        var tree = Plant(BarnTree).Transform.Position;
        Game.HoldKeys(1.1f, Key.W);
        Game.HoldKeysUntil(() => Game.PlayerPosition.X <= tree.X, 2f, Key.A);
        Game.HoldKeysUntil(() => Game.PlayerPosition.Z >= tree.Z - StandOffTree, 1f, Key.W);
    }

    /// <summary>How far south of the tree's trunk the character stops.</summary>
    private const float StandOffTree = 1.9f;

    /// <summary>Walks back south-east, out of the barn tree's reach and its regrowth block, clear of the buildings.</summary>
    public void WalkBack() => Game.HoldKeys(WalkBackSeconds, Key.S, Key.D);

    /// <summary>Retraces <see cref="WalkBack"/> to where it began, in reach of the barn tree.</summary>
    public void ReturnFromWalkBack() => Game.HoldKeys(WalkBackSeconds, Key.W, Key.A);

    private const float WalkBackSeconds = 1.6f;

    /// <summary>Where every shown piece of a plant is now (standing or flying off), relative to the plant.</summary>
    public static List<Vector3> PiecePositions(ChoppablePlant plant) =>
        plant.GetComponentsInChildren<Transform>(includeInactive: false).Select(t => t.Position - plant.Transform.Position).ToList();

    public void Dispose() => Game.Dispose();
}
