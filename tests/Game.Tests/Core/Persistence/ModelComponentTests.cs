/*
 * Checks the components that make up saved records, one at a time and mostly without any file. The
 * tests call a component's mutators, then compare its stored values with what its observable views
 * or change event reported. The barn tests go through BarnFixture, since a barn needs its price
 * and capacity tables and its kinds registered before amounts and levels can be used.
 */
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class ModelComponentTests
{
    [Fact]
    public void Mutators_update_the_saved_value_and_a_view_made_before_or_after()
    {
        var shop = new ShopSourceReservesModel();
        shop.ChangeAmountByValue(4);
        var view = shop.GetAmountProp();
        var seen = new List<int>();
        // Subscribing replays the current value, hence the 4 that opens the list; the change by 0
        // adds nothing.
        using var subscription = view.Subscribe(value => seen.Add(value));

        shop.ChangeAmountByValue(-1);
        shop.ChangeAmountByValue(0);

        Assert.Equal(3, shop.Amount);
        Assert.Equal([4, 3], seen);
        Assert.Same(view, shop.GetAmountProp());
    }

    [Fact]
    public void Unlocking_is_one_way_and_notifies_once()
    {
        var model = new IsUnlockedModel();
        var seen = new List<bool>();
        using var subscription = model.IsUnlockedProp.Subscribe(value => seen.Add(value));

        model.WriteUnlock();
        model.WriteUnlock();

        // The false is the replay on subscribing, and the second unlock is silent.
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void Barn_amount_writes_notify_only_on_change_while_level_writes_always_do()
    {
        var kinds = BarnFixture.Kinds(2);
        var barn = BarnFixture.Register(new BarnReservesModel(), kinds);
        var changes = 0;
        barn.Changed += () => changes++;

        barn.SetAmount(kinds[1], 0);
        barn.SetAmount(kinds[1], 0);
        barn.SetLevel(kinds[0], 0);
        barn.SetLevel(kinds[0], 0);

        // The first amount write counts as a change even though it writes 0, the repeat does not,
        // and both level writes do: 1 + 0 + 1 + 1.
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// The texts come as prices, then capacities, while the barn's methods take capacities first.
    /// In the first case the counts differ too, so the missing price is the problem reported first.
    /// </summary>
    [Theory]
    [InlineData("", "10,20", "the barn has no upgrade price (one per level, at least one)")]
    [InlineData("5,15,25", "10,20", "the barn has 2 capacities for 3 upgrade prices; it needs one per level")]
    [InlineData("5,-1", "10,20", "an upgrade price is negative")]
    [InlineData("5,15", "10,-20", "a capacity is negative")]
    public void Barn_tables_it_cannot_use_are_refused_when_registered(string prices, string capacities, string problem)
    {
        int[] Table(string text) => text.Length == 0 ? [] : text.Split(',').Select(int.Parse).ToArray();
        Assert.Equal(problem, BarnUpgradeTables.Problem(Table(capacities), Table(prices)));

        // Initialize must refuse with the very text that Problem returns, so the two cannot drift
        // apart.
        var error = Assert.Throws<ArgumentException>(() => new BarnReservesModel().Initialize(Table(capacities), Table(prices)));
        Assert.Equal(problem, error.Message);
    }

    [Fact]
    public void Barn_levels_are_capped_and_items_show_the_next_upgrade()
    {
        var kinds = BarnFixture.Kinds(2);
        var barn = BarnFixture.Register(new BarnReservesModel(), kinds, upgradePrices: [5, 15, 25], capacities: [10, 20, 30]);
        // Three prices make levels 0 to 2, so 7 is cut to 2.
        barn.SetLevel(kinds[0], 7);
        barn.ChangeLevel(kinds[1], 1);
        barn.ChangeAmount(kinds[1], 8);
        barn.SetCapacity(kinds[1], 20);
        // Starts with a leftover entry to show that GetItems replaces the list's contents and does
        // not append.
        var items = new List<BarnReservesModel.Item> { default };

        barn.GetItems(items);

        // The second kind, at level 1, shows price 15 from slot 1 and next capacity 30 from slot
        // 2. The first is at the top level 2, so it shows price 25 and stays at the last capacity,
        // 30. Its own capacity is 0 because raising a level does not set it.
        Assert.Equal(
            [new BarnReservesModel.Item(kinds[0], 0, 0, 2, 2, 0, 25, 30), new BarnReservesModel.Item(kinds[1], 20, 8, 1, 2, 1, 15, 30)],
            items);
    }

    [Fact]
    public void A_barn_rejects_a_kind_it_does_not_know_and_grows_short_saved_arrays()
    {
        var kinds = BarnFixture.Kinds(3);
        // The saved record has one amount for three kinds. Writing the third grows the array and
        // leaves the second at 0, while the saved 4 stays with the first.
        var barn = BarnFixture.Register(SaveText.ReadSingle(SaveText.OneBinding("BarnReservesModel", """{"Amounts":[4]}"""))
            .First<BarnReservesModel>(), kinds);
        var stranger = new ReserveKind("x", "00000000-0000-0000-0000-0000000000ff");

        barn.SetAmount(kinds[2], 6);

        Assert.Equal([4, 0, 6], kinds.Select(barn.GetAmount));
        var error = Assert.Throws<InvalidOperationException>(() => barn.GetAmount(stranger));
        Assert.Equal("00000000-0000-0000-0000-0000000000ff is not initialized in BarnReservesModel", error.Message);
    }

    [Fact]
    public void Zone_locker_progress_matches_item_texts_exactly()
    {
        var model = new MapZoneLockerItemConditionProgressModel();

        // AddAmount returns the item's new total; texts differing only in case are separate items,
        // and an unknown one reads as 0.
        Assert.Equal(0, model.AddAmount("a", 0));
        Assert.Equal(5, model.AddAmount("a", 5));
        Assert.Equal(2, model.AddAmount("A", 2));
        Assert.Equal((5, 2, 0), (model.GetAmount("a"), model.GetAmount("A"), model.GetAmount("b")));
    }

    [Fact]
    public void Parallel_quest_states_grow_on_demand_and_reset_to_empty()
    {
        var model = new QuestsStateModel { QuestsContainerIndex = 2 };

        // Asking for index 3 creates entries 0 to 3, each starting in state 1, so only the last
        // differs once it is set to 2.
        var third = model.GetQuestStateModel(3);
        third.State = 2;

        Assert.Equal([1, 1, 1, 2], model.Quests.Select(q => q.State));
        model.Reset();
        Assert.Equal(0, model.QuestsContainerIndex);
        Assert.Empty(model.Quests);
        Assert.Throws<ArgumentOutOfRangeException>(() => model.GetQuestStateModel(-1));
    }

    [Fact]
    public void Pending_additions_are_removed_by_identity()
    {
        var model = new DelayedReserveAmountAdditionsModel();
        var first = new DelayedReserveAmountAdditionUnit(5, 1);
        var twin = new DelayedReserveAmountAdditionUnit(5, 1);
        model.Add(first);
        model.Add(twin);

        // Both units carry the same numbers, so a removal by value would take the earlier one and
        // leave the twin.
        model.Remove(twin);

        Assert.Same(first, Assert.Single(model.Units));
    }
}
