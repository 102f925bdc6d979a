/*
 * Checks the arithmetic of harvesting without a game. HitPointsYield turns lost hit points into
 * whole units and carries the fraction from hit to hit; the two index functions turn a vitality
 * from 0 to 1 into how much of a plant or shoal is shown.
 */
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Interactables.Plants;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>What lost hit points yield, and how many visual states and fish a vitality shows.</summary>
public sealed class HitPointsYieldTests
{
    /// <summary>
    /// At 0.5 per hit point the sums are 0.5, 1.0 and 0.5, paying 0, 1, 0. At 2.5 they are 2.5,
    /// 3.0, 2.5, 3.0, paying 2, 3, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, new[] { 0, 1, 0 })]
    [InlineData(2.5f, 4, new[] { 2, 3, 2, 3 })]
    public void Each_hit_pays_the_whole_units_and_the_fraction_carries_over(float amountPerHp, int hp, int[] expected)
    {
        using var yield = new HitPointsYield(hp, amountPerHp);

        Assert.Equal(expected, expected.Select(_ => yield.Drop(1f)).ToArray());
        Assert.Equal(0f, yield.Hp);
        Assert.False(yield.IsHpPositiveProp.CurrentValue);
    }

    [Fact]
    public void The_fraction_survives_regrowth_so_the_first_hit_after_it_pays()
    {
        using var yield = new HitPointsYield(3, 0.5f);
        // Three hits earn 1.5 units: one is paid and 0.5 stays.
        for (var i = 0; i < 3; i++) yield.Drop(1f);
        Assert.Equal(0.5f, yield.ReserveAmountFraction);

        // Ten seconds exceed the full recovery of 6 s, so Hp must stop at its maximum of 3.
        yield.Regrow(fullRecoverySeconds: 6f, deltaTime: 10f);

        Assert.Equal(3f, yield.Hp);
        Assert.True(yield.IsHpPositiveProp.CurrentValue);
        Assert.Equal(1, yield.Drop(1f));
    }

    [Fact]
    public void A_drop_larger_than_what_is_left_takes_and_pays_only_what_is_left()
    {
        using var yield = new HitPointsYield(2, 1f);
        Assert.Equal(1, yield.Drop(1.6f));

        // 0.4 hit points are left: they and the carried 0.6 make one unit, not five.
        Assert.Equal(1, yield.Drop(5f));
        Assert.Equal(0f, yield.Hp);
        Assert.Equal(0, yield.Drop(1f));
        Assert.Equal(0f, yield.ReserveAmountFraction, 4);
    }

    /// <summary>
    /// 0.74 * 4 = 2.96 gives 3 and 0.01 * 4 = 0.04 gives 1, so only zero vitality shows state 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.74f, 3)]
    [InlineData(0.3f, 2)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void Five_states_show_up_to_the_ceiling_of_four_times_the_vitality(float vitality, int index) =>
        Assert.Equal(index, ChoppablePlantPartsView.CalculateStateIndex(vitality, 5));

    /// <summary>
    /// 7 / 8 * 4 = 3.5 shows 4 fish.
    /// </summary>
    [Theory]
    [InlineData(8f, 4)]
    [InlineData(7f, 4)]
    [InlineData(6f, 3)]
    [InlineData(0.1f, 1)]
    [InlineData(0f, 0)]
    public void Four_fish_of_eight_hit_points_show_by_the_ceiling_of_the_vitality(float hp, int fishShown) =>
        Assert.Equal(fishShown, FishesVacuumingView.CalculateStateIndexFromVitality(hp / 8f, 4));
}
