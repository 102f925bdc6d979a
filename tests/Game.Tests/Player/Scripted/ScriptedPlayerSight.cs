using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Panels;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// What the scripted player sees: the goal on the quest panel, the world around the character, the HUD's counts.
/// It only reads; every action goes through <see cref="ScriptedPlayerHands"/>.
/// </summary>
internal sealed class ScriptedPlayerSight
{
    private readonly GameRun _run;
    private HashSet<string>? _tutorialSteps;

    public ScriptedPlayerSight(GameRun run) => _run = run;

    public Brindlewick.Engine.Loop.EngineContext Context => _run.Context;

    public Brindlewick.Engine.Scenes.SceneManager Scenes => _run.Context.Scenes;

    public T? Find<T>() where T : Component => Scenes.FindObjectOfType<T>();

    public IEnumerable<T> All<T>() where T : Component => Scenes.FindObjectsOfType<T>().Where(c => c.IsAlive() && c.GameObject.ActiveInHierarchy);

    public T Resolve<T>() where T : notnull => _run.Launch!.GameplayScope!.Resolve<T>();

    public Camera WorldCamera => Scenes.FindObjectsOfType<Camera>().First(c => c.GameObject.Name == "WorldCamera");

    public Vector3 Player => Flat(Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position);

    public QuestPanel? QuestPanel => Find<QuestPanel>();

    /// <summary>The quest the run face of the panel shows while it is up.</summary>
    public IQuest? Goal => QuestPanel is { RunPanel: { } run } && run.GameObject.ActiveInHierarchy ? run.Quest : null;

    /// <summary>The game holds the joystick (a camera visit, a cut-scene) while the start screen is gone.</summary>
    public bool IsWithoutControl =>
        Resolve<Saltmere.Player.Input.MotionInputRegistry>().IsBlocked && Find<Saltmere.Ui.Screens.StartScreen>() is not { GameObject.ActiveInHierarchy: true };

    /// <summary>What the camera shows away from the character: the visited object and its cell.</summary>
    public string? CameraShows()
    {
        if (Find<Saltmere.Player.Cameras.CameraTargetingService>()?.ShownTarget is { } target)
            return $"{target.Parent?.GameObject.Name}/{target.GameObject.Name} {TileOf(target.Position)}";
        return All<Saltmere.Gameplay.Drones.ShopDroneUnlockedView>().Any() ? "drone wake-up" : null;
    }

    /// <summary>The running tutorial step: each stands on an object of its own, named after the step's type.</summary>
    public string? TutorialStep()
    {
        _tutorialSteps ??= [.. _run.Content.Get<Saltmere.Tutorial.Data.TutorialStepsData>().Steps.Select(s => s.GetType().Name[..^"Data".Length])];
        return Scenes.FindObjectsOfType<Brindlewick.Engine.Objects.Behaviour>()
            .FirstOrDefault(b => _tutorialSteps.Contains(b.GetType().Name) && b.Enabled && b.GameObject.ActiveInHierarchy)?.GetType().Name;
    }

    public int Held(ReserveKind kind) => Resolve<IReservesService>().GetReserveAmountProp(kind).CurrentValue;

    public ReserveKind Named(string name) => _run.Content.Ids.Named<ReserveKind>(name);

    public bool IsUnlocked(Vector2Int tile) => Resolve<IMapTileUnlockService>().IsTileUnlocked(tile);

    /// <summary>Where to stand to be inside a trigger: the centre of its box on the ground.</summary>
    public static Vector3 Spot(PlayerTrigger trigger)
    {
        var box = trigger.GetComponent<BoxCollider>();
        return Flat(box is null ? trigger.Transform.Position : trigger.Transform.TransformPoint(box.Center));
    }

    public static Vector2Int TileOf(Vector3 position) => MapInstantiator.CalculateTileCoordinate(position);

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>The nearest thing with hit points left that yields <paramref name="kind"/>, near <paramref name="near"/>.</summary>
    /// <remarks>With none left it is the nearest growing back, to wait by.</remarks>
    public IHarvestable? Harvestable(ReserveKind kind, Vector3 near)
    {
        var all = All<Interactables.Plants.ChoppablePlant>().Cast<IHarvestable>().Concat(All<Interactables.Fishes.FishesVacuumable>())
            .Where(h => h.ReserveKind.Equals(kind) && IsUnlocked(TileOf(h.Transform.Position))).ToList();
        return all.Where(h => h.CanBeHarvested()).MinBy(h => Vector3.Distance(Flat(h.Transform.Position), near))
            ?? all.MinBy(h => Vector3.Distance(Flat(h.Transform.Position), near));
    }

    /// <summary>The shops on the map with the reserve each takes from the player and where to stand to give it.</summary>
    public IEnumerable<(BuildingShopState Shop, ShopSourceReserveConsumer Feeder)> Shops() =>
        Resolve<BuildingShopService>().Buildings
            .Select(s => (Shop: s, Feeder: s.GetComponentInChildren<ShopSourceReserveConsumer>()))
            .Where(p => p.Feeder is not null)
            .Select(p => (p.Shop, p.Feeder!));
}
