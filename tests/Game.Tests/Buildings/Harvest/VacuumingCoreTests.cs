/*
 * Drives a VacuumingCore by hand in a headless host, with fake targets that the tests themselves
 * put into and take out of the reach's CapableInteractables. The constructor builds the reach, the
 * mouth and the core and runs the core, so a test starts with a working vacuum and nothing in
 * reach. StepSeconds then alternates a host step with the core's OnUpdate, and the tests read back
 * the drains the fake recorded, its view state and the IsVacuumingProp flag.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The vacuum's logic: who is drained, by how much, and the flag that lingers after the last target.</summary>
public sealed class VacuumingCoreTests : IDisposable
{
    /// <summary>
    /// At 10 hit points a second, a step of 0.02 s drains 10 × 0.02 = 0.2, the amount the first
    /// test expects.
    /// </summary>
    private const float Step = 0.02f;
    private readonly HeadlessHost _host = new(Step);
    private readonly CharacterCapableVacuumablesTrigger _reach;
    private readonly VacuumingCore _core;

    public VacuumingCoreTests()
    {
        var scene = _host.Context.Scenes.CreateScene("Vacuum");
        _reach = scene.CreateGameObject("Reach").AddComponent<CharacterCapableVacuumablesTrigger>();
        _core = new VacuumingCore(_reach, vacuumableHpPerSecond: 10f, sound: null, _host.Context.Clock.Scaled);
        _core.SetVacuumSource(scene.CreateGameObject("Mouth").Transform);
        _core.Run();
    }

    public void Dispose()
    {
        _core.Dispose();
        _host.Shutdown();
    }

    // The character drains on every physics step; here one frame is one step.
    private void StepSeconds(float seconds)
    {
        // 0.02 has no exact float form, so without the rounding a quotient just under 15 for 0.3 s
        // would be cut to 14 steps by the cast.
        for (var i = 0; i < (int)MathF.Round(seconds / Step); i++)
        {
            _host.Step(1);
            _core.OnUpdate(Step);
        }
    }

    [Fact]
    public void A_target_in_reach_for_a_third_of_a_second_is_drained_only_then_and_the_flag_lingers_seven_tenths_after()
    {
        var fish = new FakeVacuumable();
        _reach.CapableInteractables.Add(fish);
        // No step has run yet: adding the target is enough to raise the flag and start its view.
        Assert.True(_core.IsVacuumingProp.CurrentValue);
        Assert.True(fish.IsViewPlaying);

        StepSeconds(0.3f);
        _reach.CapableInteractables.Remove(fish);
        Assert.False(fish.IsViewPlaying);
        // These 33 steps end inside the 0.7 s linger; the 3 steps after them bring the time since
        // the removal to 0.72 s, just past it.
        StepSeconds(0.66f);
        Assert.True(_core.IsVacuumingProp.CurrentValue);
        StepSeconds(0.06f);

        Assert.False(_core.IsVacuumingProp.CurrentValue);
        // 0.3 s is 15 steps; the 36 steps after the removal add no drain even while the flag is
        // still on.
        Assert.Equal(15, fish.Drains.Count);
        Assert.All(fish.Drains, d => Assert.Equal(0.2f, d, 5));
    }

    [Fact]
    public void A_second_target_within_the_linger_keeps_the_flag_on()
    {
        var first = new FakeVacuumable();
        var second = new FakeVacuumable();
        var flags = new List<bool>();
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(_core.IsVacuumingProp, flags.Add);
        _reach.CapableInteractables.Add(first);
        StepSeconds(0.2f);
        _reach.CapableInteractables.Remove(first);
        StepSeconds(0.5f);
        _reach.CapableInteractables.Add(second);
        StepSeconds(1f);

        // The leading false is the current value handed over on subscribing. A drop between the
        // two targets would have added another false and true.
        Assert.Equal([false, true], flags);
        Assert.True(second.IsViewPlaying);
    }

    [Fact]
    public void Targets_coming_and_going_around_the_linger_and_a_switch_allocate_nothing_once_warm()
    {
        var fish = new FakeVacuumable();
        // Room reserved up front keeps the fake's own list from growing inside the measured
        // stretch, where it would count as an allocation.
        fish.Drains.Capacity = 1000;
        var flags = new List<bool>(16);
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(_core.IsVacuumingProp, flags.Add);

        long Visits()
        {
            flags.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            _reach.CapableInteractables.Add(fish);
            StepSeconds(0.1f);
            _reach.CapableInteractables.Remove(fish);
            StepSeconds(0.3f);
            // Back within the linger, then gone past it.
            _reach.CapableInteractables.Add(fish);
            StepSeconds(0.1f);
            _reach.CapableInteractables.Remove(fish);
            StepSeconds(1f);
            // Switched off and on with the target in reach.
            _reach.CapableInteractables.Add(fish);
            _core.SetActive(false);
            StepSeconds(0.1f);
            _core.SetActive(true);
            StepSeconds(0.1f);
            _reach.CapableInteractables.Remove(fish);
            StepSeconds(1f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first visit absorbs one-off allocations. Clearing the drains afterwards keeps the
        // list's capacity, so the second visit measures the vacuum alone.
        Visits();
        fish.Drains.Clear();
        Assert.Equal(0L, Visits());
        // The 0.3 s gap leaves no trace, so the first pair covers both early stays. The second
        // pair ends with the switch-off, the third with the last linger.
        Assert.Equal([true, false, true, false, true, false], flags);
        // Three stretches of 5 steps drain; the 5 steps spent switched off do not.
        Assert.Equal(15, fish.Drains.Count);
        Assert.False(fish.IsViewPlaying);
    }

    [Fact]
    public void Switching_the_vacuum_off_stops_draining_and_the_views_at_once()
    {
        var plant = new FakeVacuumable();
        _reach.CapableInteractables.Add(plant);
        StepSeconds(0.1f);

        _core.SetActive(false);
        // 0.1 s is shorter than the linger, so a flag that is down by now shows that switching off
        // does not wait for it.
        StepSeconds(0.1f);

        Assert.False(_core.IsVacuumingProp.CurrentValue);
        Assert.False(plant.IsViewPlaying);
        Assert.Equal(5, plant.Drains.Count);
        Assert.Empty(_core.VacuumedVacuumables);
    }

    [Fact]
    public void A_target_whose_hit_points_run_out_leaves_and_the_others_are_still_drained()
    {
        var emptied = new FakeVacuumable();
        var other = new FakeVacuumable();
        _reach.CapableInteractables.Add(emptied);
        _reach.CapableInteractables.Add(other);

        // The test removes the target itself, before the first step, so the emptied one must have
        // no drain at all.
        emptied.Capable.Value = false;
        _reach.CapableInteractables.Remove(emptied);
        StepSeconds(0.1f);

        Assert.Empty(emptied.Drains);
        Assert.Equal(5, other.Drains.Count);
        Assert.Equal([other], _core.VacuumedVacuumables);
    }
}
