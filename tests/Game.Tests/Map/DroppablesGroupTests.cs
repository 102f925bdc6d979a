/*
 * Runs droppable groups on simulated time and checks which template, if any, each request returns.
 * NewGroup builds a group of A, B and C, Provider supplies the level that gates them, and
 * _unlockedTiles plays the part of the tiles unlocked in play. The groups read the clock of the
 * host in _rig, so delays and cooldowns pass only when a test steps that host.
 */
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Tests.Progression;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>A droppable group's turn: activation delay, cooldown, tiles unlocked in play and items gated by the level stage.</summary>
public sealed class DroppablesGroupTests : IDisposable
{
    private static readonly DroppableId A = new("A", "00000000-0000-0000-0000-0000000000d1");
    private static readonly DroppableId B = new("B", "00000000-0000-0000-0000-0000000000d2");
    private static readonly DroppableId C = new("C", "00000000-0000-0000-0000-0000000000d3");
    private static readonly DroppablesGroupId Group = new("Group", "00000000-0000-0000-0000-0000000000d9");

    private readonly ProgressionRig _rig = new();
    private readonly ReactiveProperty<int> _unlockedTiles = new(0);

    [Fact]
    public void At_stage_two_the_items_drop_in_turn_skipping_the_one_for_stage_five_after_the_delay_and_each_cooldown()
    {
        var group = NewGroup(activationDelay: 5f, cooldown: 2f, experience: 150);

        _rig.Host.StepSeconds(4.9f);
        Assert.Null(group.TryGetDroppableTemplate());
        // Brings the total to 5.1 s, just past the 5 s activation delay that 4.9 s had not
        // reached.
        _rig.Host.StepSeconds(0.2f);

        // The second request follows with no time in between, so it falls inside the cooldown and
        // must give null.
        var drops = new List<string?> { group.TryGetDroppableTemplate(), group.TryGetDroppableTemplate() };
        for (var i = 0; i < 3; i++)
        {
            _rig.Host.StepSeconds(2.05f);
            drops.Add(group.TryGetDroppableTemplate());
        }

        // The refused request does not use up a turn: C still comes next, with B passed over
        // because it needs stage five, and then the order wraps round to A.
        Assert.Equal(["A", null, "C", "A", "C"], drops);
    }

    [Fact]
    public void A_use_restarts_the_cooldown_from_that_moment()
    {
        var group = NewGroup(activationDelay: 0f, cooldown: 2f);
        _rig.Host.StepSeconds(2.05f);
        Assert.Equal("A", group.TryGetDroppableTemplate());

        _rig.Host.StepSeconds(1.5f);
        group.ResetCooldown();
        _rig.Host.StepSeconds(1.5f);
        // 3 s have passed since A dropped, enough for the 2 s cooldown, but only 1.5 s since the
        // reset. The next 0.6 s makes 2.1 s and lets C through.
        Assert.Null(group.TryGetDroppableTemplate());
        _rig.Host.StepSeconds(0.6f);

        Assert.Equal("C", group.TryGetDroppableTemplate());
    }

    [Fact]
    public void Nothing_drops_until_enough_tiles_were_unlocked_in_play()
    {
        var group = NewGroup(activationDelay: 0f, cooldown: 0f, unlockedTilesRequired: 2);
        _unlockedTiles.Value = 1;
        _rig.Host.StepSeconds(0.1f);
        Assert.Null(group.TryGetDroppableTemplate());

        _unlockedTiles.Value = 2;

        // No frame is stepped after the count reaches 2, so the group has to answer from the
        // current value.
        Assert.Equal("A", group.TryGetDroppableTemplate());
    }

    [Fact]
    public void A_group_whose_items_all_need_a_higher_stage_or_that_has_none_never_drops()
    {
        var data = new DroppablesGroupData(Group, 0f, 0f, 0, new DroppableData(B, "B", 5));
        var group = new DroppablesGroup(Provider(0), data, _unlockedTiles, _rig.Host.Context.Time);
        // A group without items must return null too, rather than fail when it looks for a next
        // item.
        var empty = new DroppablesGroup(Provider(0), new DroppablesGroupData(Group, 0f, 0f, 0), _unlockedTiles, _rig.Host.Context.Time);
        _rig.Host.StepSeconds(1f);

        Assert.Null(group.TryGetDroppableTemplate());
        Assert.Null(empty.TryGetDroppableTemplate());
    }

    [Fact]
    public void An_id_no_group_carries_is_refused_by_the_table()
    {
        var data = new DroppablesData(new DroppablesGroupData(Group, 0f, 0f, 0));

        Assert.Throws<KeyNotFoundException>(() => data.GetGroup(new DroppablesGroupId("Other", "00000000-0000-0000-0000-0000000000e9")));
    }

    private DroppablesGroup NewGroup(float activationDelay, float cooldown, int unlockedTilesRequired = 0, int experience = 0)
    {
        // The last number of each item is the level stage it needs: A and C are open from stage 1,
        // while B waits for stage 5.
        var data = new DroppablesGroupData(Group, activationDelay, cooldown, unlockedTilesRequired,
            new DroppableData(A, "A", 1), new DroppableData(B, "B", 5), new DroppableData(C, "C", 1));
        return new DroppablesGroup(Provider(experience), data, _unlockedTiles, _rig.Host.Context.Time);
    }

    private LevelProgressProvider Provider(int experience)
    {
        // The experience goes into the reserves before the provider is spawned, so the provider
        // finds it there from the start. Zero skips the call and leaves the reserves untouched.
        if (experience > 0) _rig.Reserves.AddReserveAmount(ProgressionRig.Experience, experience, ReserveAddPlacement.CheatEarn);
        return _rig.Spawn<LevelProgressProvider>("Level", p => p.XpReserveKind = ProgressionRig.Experience);
    }

    public void Dispose()
    {
        _unlockedTiles.Dispose();
        _rig.Dispose();
    }
}
