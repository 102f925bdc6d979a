using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.Player;

namespace Brindlewick.Saltmere.Tests.Harvest;

/// <summary>The default game at its gameplay scene, with the plants and the pond of the start cells at hand.</summary>
internal sealed class HarvestGame : IDisposable
{
    /// <summary>The tree straight north of the start cell's centre, the first of the barn tile (4, 5): the only tile with trees at the start.</summary>
    public const string NorthTree = "Tree_0";

    public PlayerGameRun Game { get; } = new();

    public Brindlewick.Saltmere.Tests.App.GameRun Run => Game.Run;

    public IReservesService Reserves => Run.Launch!.GameplayScope!.Resolve<IReservesService>();

    public CharacterToolsSwitcher Tools => Game.Find<CharacterToolsSwitcher>();

    public ReserveKind Kind(string name) => Run.Content.Ids.Named<ReserveKind>(name)!;

    public int Amount(string kind) => Reserves.GetReserveAmountProp(Kind(kind)).CurrentValue;

    public ChoppablePlant Plant(string name) =>
        Run.Context.Scenes.FindObjectsOfType<ChoppablePlant>(includeInactive: true).Single(p => p.GameObject.Name == name);

    public FishesVacuumable Pond => Run.Context.Scenes.FindObjectOfType<FishesVacuumable>() ?? throw new InvalidOperationException("No pond.");

    /// <summary>Walks north from the start until the north tree is in chopping reach, and stops.</summary>
    public void WalkToNorthTree() => Game.HoldKeys(1.2f, Key.W);

    public void WalkBack() => Game.HoldKeys(1.6f, Key.S);

    /// <summary>Where every shown piece of a plant is now (standing or flying off), relative to the plant.</summary>
    public static List<Vector3> PiecePositions(ChoppablePlant plant) =>
        plant.GetComponentsInChildren<Transform>(includeInactive: false).Select(t => t.Position - plant.Transform.Position).ToList();

    public void Dispose() => Game.Dispose();
}
