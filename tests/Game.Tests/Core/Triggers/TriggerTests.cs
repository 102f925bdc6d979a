/*
 * Tests trigger zones that report objects entering, staying and leaving, in a scene where each
 * move runs one physics step. PlayerTrigger follows one object at a time, and DroneTrigger keeps a
 * list. The zone spans x from -3 to 3 and walkers wait at x = 20, so MoveTo decides which spheres,
 * of radius 0.5, overlap it. Tests read the outcome from events, observable streams, awaitable
 * waits and the detected objects.
 */
using System.Numerics;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Interactables.Triggers;
using R3;

namespace Brindlewick.Saltmere.Tests.Core.Triggers;

public sealed class TriggerTests
{
    private readonly TriggerScene _scene = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Subscribes before a walker exists, so _log holds the enters and exits of a test from the
    /// start, in order.
    /// </summary>
    private PlayerTrigger Zone()
    {
        var zone = _scene.Zone<PlayerTrigger>();
        zone.OnEnter += p => _log.Add($"enter {p.GameObject.Name}");
        zone.OnExit += p => _log.Add($"exit {p.GameObject.Name}");
        return zone;
    }

    [Fact]
    public void An_object_entering_with_two_colliders_is_followed_until_its_last_collider_leaves()
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player", new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f));

        _scene.MoveTo(player, 0f);
        // At x = 4 the spheres are centred at 2.5 and 5.5: one is still inside and the other is
        // out, so the player must still be followed.
        _scene.MoveTo(player, 4f);
        Assert.Same(player, zone.DetectedObject);
        _scene.MoveTo(player, TriggerScene.Far.X);

        Assert.Equal(["enter Player", "exit Player"], _log);
        Assert.Null(zone.DetectedObject);
    }

    [Fact]
    public void A_second_object_is_ignored_while_one_is_followed_and_stays_ignored_until_it_enters_again()
    {
        var zone = Zone();
        var first = _scene.Walker<PlayerCharacterMarker>("First");
        var second = _scene.Walker<PlayerCharacterMarker>("Second");
        _scene.MoveTo(first, 0f);
        _scene.MoveTo(second, 1f);

        _scene.MoveTo(first, TriggerScene.Far.X);
        // The second object is still inside at x = 1, but the trigger does not adopt it when the
        // first leaves; it has to go out and come back.
        Assert.Null(zone.DetectedObject);
        _scene.MoveTo(second, TriggerScene.Far.X);
        _scene.MoveTo(second, 1f);

        Assert.Equal(["enter First", "exit First", "enter Second"], _log);
    }

    [Fact]
    public void Switching_the_trigger_off_while_inside_exits_once_and_only_a_new_enter_follows_again()
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player");
        _scene.MoveTo(player, 0f);

        zone.Enabled = false;
        // The player leaves while the trigger is off. Switching off and leaving together must log
        // one exit, and nobody is inside when the trigger comes back on.
        _scene.MoveTo(player, TriggerScene.Far.X);
        zone.Enabled = true;
        _scene.Host.Step(2);
        Assert.Null(zone.DetectedObject);
        _scene.MoveTo(player, 0f);

        Assert.Equal(["enter Player", "exit Player", "enter Player"], _log);
    }

    [Fact]
    public void An_object_without_the_followed_component_is_not_seen()
    {
        var zone = Zone();
        // A drone has colliders but no PlayerCharacterMarker, the component this zone looks for.
        var drone = _scene.Walker<Drone>("Drone");

        _scene.MoveTo(drone, 0f);
        _scene.MoveTo(drone, TriggerScene.Far.X);

        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_stays_of_one_second_add_up_to_the_game_time_that_passed(float timeScale, float gameSeconds)
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player");
        _scene.MoveTo(player, 0f);
        var stays = new List<float>();
        // Subscribed after the entry, so the sum covers just the second stepped below.
        zone.OnStay += stay => stays.Add(stay.DeltaTime);

        _scene.Host.Context.Time.TimeScale = timeScale;
        _scene.Host.StepSeconds(1f);

        Assert.Equal(gameSeconds, stays.Sum(), 3);
        // Time scale changes how many steps run, not their length: at 0.5 about 25 steps of 0.02 s
        // make 0.5 s. At 0 there are none, and the check passes on an empty list.
        Assert.All(stays, deltaTime => Assert.Equal(TriggerScene.Step, deltaTime, 5));
    }

    [Fact]
    public void Every_drone_inside_stays_on_every_step_in_order_of_entry_and_the_first_collider_out_removes_one()
    {
        var zone = _scene.Zone<DroneTrigger>();
        var drones = new[] { "A", "B", "C" }.Select(name => _scene.Walker<Drone>(name, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f))).ToArray();
        var exits = new List<string>();
        zone.OnExit += drone => exits.Add(drone.GameObject.Name);
        // Entry order B, A, C differs from creation order, so the stay order below can only come
        // from the entries.
        _scene.MoveTo(drones[1], 0f);
        _scene.MoveTo(drones[0], 0f);
        _scene.MoveTo(drones[2], 0f);
        var stays = new List<string>();
        zone.OnStay += stay => stays.Add(stay.DetectedObject.GameObject.Name);

        _scene.Host.Step(2);
        // At x = 3.5 the spheres of A are centred at 2.5 and 4.5. One is still inside, yet A is
        // removed, unlike in PlayerTrigger, which waits for the last collider.
        _scene.MoveTo(drones[0], 3.5f);

        // Two steps with three drones give the first six stays; the move of A runs a further step
        // that may add more.
        Assert.Equal(["B", "A", "C", "B", "A", "C"], stays.Take(6));
        Assert.Equal(["A"], exits);
        Assert.Equal(["B", "C"], zone.DetectedObjects.Select(d => d.GameObject.Name));
    }

    [Fact]
    public void The_enter_stream_gives_the_object_already_inside_then_later_enters()
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player");
        _scene.MoveTo(player, 0f);
        var entered = new List<PlayerCharacterMarker>();
        var singleCompleted = false;

        // The player is already inside, so subscribing yields it at once, and the return below
        // yields it again.
        using var enters = zone.OnEnterAsObservable().Subscribe(entered.Add);
        // The second callback runs on completion, which shows that this stream ends after its
        // enter instead of waiting for more.
        using var single = zone.OnSingleEnterAsObservable().Subscribe(_ => { }, _ => singleCompleted = true);
        _scene.MoveTo(player, TriggerScene.Far.X);
        _scene.MoveTo(player, 0f);

        Assert.Equal([player, player], entered);
        Assert.True(singleCompleted);
    }

    [Fact]
    public void The_exit_stream_of_an_empty_trigger_gives_none_at_once_then_later_exits()
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player");
        var exited = new List<PlayerCharacterMarker?>();

        using var exits = zone.OnExitAsObservable().Subscribe(exited.Add);
        _scene.MoveTo(player, 0f);
        _scene.MoveTo(player, TriggerScene.Far.X);

        // The leading null comes from subscribing while the zone is empty; the player follows when
        // it really leaves.
        Assert.Equal([null, player], exited);
    }

    [Fact]
    public void Waits_complete_at_once_when_already_true_and_otherwise_on_the_event()
    {
        var zone = Zone();
        var player = _scene.Walker<PlayerCharacterMarker>("Player");
        // Nobody is inside, so the exit wait has nothing to wait for, while the enter wait stays
        // pending until the move.
        Assert.True(zone.TryWaitExitAsync(CancellationToken.None).IsCompletedSuccessfully);
        var enter = zone.TryWaitEnterAsync(CancellationToken.None);
        Assert.False(enter.IsCompleted);

        _scene.MoveTo(player, 0f);

        Assert.True(enter.IsCompletedSuccessfully);
        Assert.True(zone.TryWaitEnterAsync(CancellationToken.None).IsCompletedSuccessfully);
        using var cancel = new CancellationTokenSource();
        // The player is inside here, so this wait is pending and the cancellation can still reach
        // it.
        var exit = zone.TryWaitExitAsync(cancel.Token);
        cancel.Cancel();
        Assert.True(exit.IsCanceled);
    }
}
