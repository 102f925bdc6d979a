using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Ai.Drones.Templates;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>
/// The default game with drones of a test's own made from the drone template, at homes on the start cells, and
/// plants the test places; the barn's own drones are switched off so they stay out of the way.
/// </summary>
internal sealed class DroneRun : IDisposable
{
    /// <summary>The middle of the start cell (4, 4): no plant within a few units of it.</summary>
    public static readonly Vector3 Home = new(24f, 0f, 24f);

    public DroneRun()
    {
        Run = new GameRun().Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
        foreach (var drone in Run.Context.Scenes.FindObjectsOfType<Drone>()) drone.GameObject.SetActive(false);
    }

    private DroneRun(GameRun run) => Run = run;

    /// <summary>The drones of a test in the gameplay scene at rest (<see cref="RestingGameplay"/>).</summary>
    public static DroneRun Resting() => new(RestingGameplay.Start());

    public GameRun Run { get; }

    public Scope Scope => Run.Launch!.GameplayScope!;

    public ReserveKind Kind(string name) => Run.Content.Ids.Named<ReserveKind>(name);

    /// <summary>A working drone at <see cref="Home"/> that looks for plants within 2 units.</summary>
    public Drone Drone(DroneData data)
    {
        var drone = Scope.Resolve<DronesFactory>().Create(new DroneParams(Home, Quaternion.Identity, data, DroneTemplate.Build(Run.Content)));
        drone.PreferredReserveKindDistance = 2;
        return drone;
    }

    public DroneData Data(string kind, int capacity = 10, int fillSeconds = 5, string? convertTo = null, float ratio = 0.25f) => new()
    {
        ReserveKindToHarvest = Kind(kind), ReserveKindToConvert = convertTo is null ? null : Kind(convertTo),
        Capacity = capacity, CapacityFillSeconds = fillSeconds, ConversionRatio = ratio, HarvestDelay = 0.5f,
    };

    public TestPlant Plant(string kind, Vector3 position)
    {
        var plant = Run.ActiveScene!.CreateGameObject("TestPlant").AddComponent<TestPlant>();
        plant.ReserveKind = Kind(kind);
        plant.Transform.Position = position;
        Scope.Resolve<HarvestablesService>().Register(plant);
        return plant;
    }

    public bool StepUntil(float seconds, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null) =>
        Run.Host.StepUntil(condition, Run.Host.FramesFor(seconds), description);

    public static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public void Dispose() => Run.Dispose();
}
