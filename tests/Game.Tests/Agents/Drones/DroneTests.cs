/*
 * Checks three parts of a drone apart from its working cycle: how much load it accepts, when the
 * drone registry lists it and when its animation component touches the animator. The drones are
 * created in the gameplay scope of a started game, and nearly all checks follow the call directly
 * without stepping the loop. Only the destroyed drone needs a frame before the registry is read.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Tests.Buildings;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>A drone made by the game's factory: its load, the registry of live drones and the animation triggers.</summary>
public sealed class DroneTests : IDisposable
{
    private static readonly Vector3 Somewhere = new(24f, 0f, 12f);

    private readonly BuildingsGameRun _game = new();

    private Engine.Composition.Scope Gameplay => _game.Run.Launch!.GameplayScope!;

    [Fact]
    public void Harvested_units_fill_the_drone_up_to_its_capacity_and_the_rest_is_dropped()
    {
        var drone = BareDrones.Loaded(Gameplay, Somewhere, Data(capacity: 10), 9);

        // The drone starts with 9 of 10, so one of the three offered units fits and the return
        // value is the accepted count, 1. The second call finds it full and returns 0, and a
        // negative amount throws without changing the load.
        Assert.Equal(1, drone.UploadReserveHarvested(_game.Kind("Wheat"), 3, drone.Transform));
        Assert.Equal(0, drone.UploadReserveHarvested(_game.Kind("Wheat"), 3, drone.Transform));
        Assert.Equal(10, drone.ReserveAmount);
        Assert.Throws<ArgumentOutOfRangeException>(() => drone.UploadReserveHarvested(_game.Kind("Wheat"), -3, drone.Transform));
        Assert.Equal(10, drone.ReserveAmount);
    }

    [Fact]
    public void A_drone_is_listed_once_while_enabled_and_leaves_the_registry_when_switched_off_or_destroyed()
    {
        var registry = (DronesServiceImpl)Gameplay.Resolve<IDronesService>();
        // The registry may already hold the game's own drones, so the checks skip that many and
        // rely on new ones being added at the end.
        var before = registry.Drones.Count;
        var first = BareDrones.Create(Gameplay, Somewhere, Data(capacity: 10));
        var second = BareDrones.Create(Gameplay, Somewhere, Data(capacity: 10));
        // Creating the drone has already registered it, so this second call must not list it
        // twice.
        registry.Register(first);

        Assert.Equal([first, second], registry.Drones.Skip(before));
        Assert.Equal(before + 2, registry.GetCustomersCountProp().CurrentValue);
        first.GameObject.SetActive(false);
        // Switching the drone off has already removed it; unregistering again must leave the other
        // entry in place.
        registry.Unregister(first);
        Assert.Equal([second], registry.Drones.Skip(before));
        first.GameObject.SetActive(true);
        second.GameObject.Destroy();
        _game.Run.StepFrames(1);
        Assert.Equal([first], registry.Drones.Skip(before));
        Assert.Equal(before + 1, registry.GetCustomersCountProp().CurrentValue);
    }

    [Fact]
    public void Setting_the_trigger_set_last_again_leaves_the_animator_alone()
    {
        var drone = BareDrones.Create(Gameplay, Somewhere, Data(capacity: 10));
        var animator = drone.GameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Drone");
        foreach (var trigger in DroneAnimations.TriggerNames) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        animator.Controller = controller;
        var animations = drone.GameObject.AddComponent<DroneAnimations>();
        animations.Animator = animator;

        animations.SetIdle();
        Assert.Equal(AnimatorCullingMode.AlwaysAnimate, animator.CullingMode);
        animations.SetHarvest();
        Assert.Equal(AnimatorCullingMode.CullCompletely, animator.CullingMode);
        // The culling mode serves as a probe. A harvest trigger that took effect would set it back
        // to CullCompletely, so the value written here survives only if the repeated call returns
        // early.
        animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        animations.SetHarvest();
        Assert.Equal(AnimatorCullingMode.AlwaysAnimate, animator.CullingMode);
        Assert.Equal(Animator.StringToHash(DroneAnimations.HarvestName), animations.State);
    }

    private DroneData Data(int capacity, float ratio = 0.25f) =>
        new() { ReserveKindToHarvest = _game.Kind("Wheat"), Capacity = capacity, ConversionRatio = ratio, CapacityFillSeconds = 5 };

    public void Dispose() => _game.Dispose();
}
