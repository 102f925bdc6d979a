/*
 * Checks what a record of components keeps when it is written as save text and read back, and how
 * its queries answer before and after. The tests build a CompoundModel, pass it through SaveText
 * and assert on the loaded copy, so one call exercises writer and reader together. A second group
 * hands the reader JSON as an edited file might hold it, and expects impossible values to come
 * back as usable ones instead of failing the load.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class RecordRoundTripTests
{
    /// <summary>
    /// Each component is changed through its own methods, then read back partly through its
    /// reactive properties. That shows the views begin at the loaded value and not at a default.
    /// </summary>
    [Fact]
    public void A_record_keeps_its_binding_order_and_values_and_views_start_from_them()
    {
        var record = new CompoundModel();
        record.Add<MapTileCoordinateModel>().Coordinate = new Vector2Int(-1, 7);
        record.Add<IsUnlockedModel>().WriteUnlock();
        record.Add<ShopSourceReservesModel>().ChangeAmountByValue(12);
        record.Add<GeneratorModel>().ChangeIncomeTimer(3.25f);
        record.Add<CustomerGeneratorSpawnerModel>().IncreaseLevel();
        record.Add<BoosterModel>().IncreaseActivationsCount();
        record.GetOrAdd<DelayedReserveAmountAdditionsModel>().Add(new DelayedReserveAmountAdditionUnit(9, 4));
        record.Add<MapZoneLockerItemConditionProgressModel>().AddAmount("item", 6);
        // Asking for index 1 of an empty quest list also fills index 0, which is why two quests
        // are expected after loading.
        record.Add<QuestsStateModel>().GetQuestStateModel(1).Amount = 5;
        record.Add<ShopDroneTutorialShowedModel>();

        var loaded = SaveText.RoundTrip(record);

        // Compares the names as sequences, so a reordered binding fails even when every value
        // survives.
        Assert.Equal(record.Bindings.Select(b => b.Name), loaded.Bindings.Select(b => b.Name));
        Assert.Equal(new Vector2Int(-1, 7), loaded.First<MapTileCoordinateModel>().Coordinate);
        Assert.True(loaded.First<IsUnlockedModel>().IsUnlockedProp.CurrentValue);
        Assert.Equal(12, loaded.First<ShopSourceReservesModel>().GetAmountProp().CurrentValue);
        Assert.Equal(3.25f, loaded.First<GeneratorModel>().GetIncomeTimerProp().CurrentValue);
        Assert.Equal(1, loaded.First<CustomerGeneratorSpawnerModel>().GetLevelProp().CurrentValue);
        Assert.Equal(1, loaded.First<BoosterModel>().GetActivationsCountProp().CurrentValue);
        var unit = Assert.Single(loaded.First<DelayedReserveAmountAdditionsModel>().Units);
        Assert.Equal((9, 4), (unit.ReserveAmount, unit.AddPlacementAsInt));
        Assert.Equal(6, loaded.First<MapZoneLockerItemConditionProgressModel>().GetAmount("item"));
        // Both quests hold the starting state 1. Only the one at index 1 was given an amount.
        Assert.Equal([1, 1], loaded.First<QuestsStateModel>().Quests.Select(q => q.State));
        Assert.Equal(5, loaded.First<QuestsStateModel>().Quests[1].Amount);
        Assert.True(loaded.Has<ShopDroneTutorialShowedModel>());
    }

    /// <summary>
    /// Add appends even when a component of the class is already present, so a record can hold two.
    /// The single-component queries must then agree on the first one.
    /// </summary>
    [Fact]
    public void Two_components_of_one_class_both_survive_and_queries_see_the_first()
    {
        var record = new CompoundModel();
        record.Add<ReserveAmountModel>().Amount = 1;
        record.Add<ReserveAmountModel>().Amount = 2;

        var loaded = SaveText.RoundTrip(record);

        Assert.Equal([1, 2], loaded.Bindings.Select(b => ((ReserveAmountModel)b.Component).Amount));
        Assert.Equal(1, loaded.First<ReserveAmountModel>().Amount);
        // GetOrAdd returns the existing first component and adds one only when none is there.
        Assert.Equal(1, loaded.GetOrAdd<ReserveAmountModel>().Amount);
        // Any applies its predicate to the first component alone: the second has Amount 2, yet the
        // answer is false.
        Assert.False(loaded.Any<ReserveAmountModel>(model => model.Amount == 2));
        Assert.True(loaded.Any<ReserveAmountModel>(model => model.Amount == 1));
    }

    [Fact]
    public void Queries_on_a_record_without_the_component()
    {
        var record = new CompoundModel();
        record.Add<ReserveAmountModel>();

        Assert.Throws<InvalidOperationException>(() => record.First<ReserveIncomeModel>());
        Assert.Null(record.FirstOrDefault<ReserveIncomeModel>());
        Assert.False(record.TryGetFirst<ReserveIncomeModel>(out _));
        Assert.False(record.Has<ReserveIncomeModel>());
        Assert.False(record.Any<ReserveIncomeModel>(_ => true));
        // The first argument is evaluated first, so GetOrAdd has created the component by the time
        // First looks for it.
        Assert.Same(record.GetOrAdd<ReserveIncomeModel>(), record.First<ReserveIncomeModel>());
        // One component from the setup and one from GetOrAdd: the failed queries before it added
        // nothing.
        Assert.Equal(2, record.Bindings.Count);
    }

    [Fact]
    public void A_barn_never_written_saves_null_arrays_and_reads_zero_for_every_kind()
    {
        var kinds = BarnFixture.Kinds(2);
        var record = new CompoundModel();
        BarnFixture.Register(record.Add<BarnReservesModel>(), kinds);

        // The loaded barn is a new object and has to be registered with the kinds again before
        // amounts can be asked for by kind.
        var barn = BarnFixture.Register(SaveText.RoundTrip(record).First<BarnReservesModel>(), kinds);

        Assert.All(kinds, kind => Assert.Equal((0, 0, 0), (barn.GetAmount(kind), barn.GetCapacity(kind), barn.GetLevel(kind))));
    }

    /// <summary>
    /// Covers several kinds of damage in one record: negative numbers, null list entries and an
    /// unknown quest state. The load must still succeed and keep the valid values standing next to
    /// the bad ones.
    /// </summary>
    [Fact]
    public void Impossible_values_in_an_edited_file_load_as_defaults()
    {
        var text = """
            [{"Bindings":[
              {"Component":{"Units":[{"ReserveAmount":-5,"AddPlacementAsInt":1},null,{"ReserveAmount":3,"AddPlacementAsInt":1}]},"Name":"DelayedReserveAmountAdditionsModel"},
              {"Component":{"Level":-2},"Name":"CustomerGeneratorSpawnerModel"},
              {"Component":{"Level":-1},"Name":"ShopProductionDurationUpgradeLevelModel"},
              {"Component":{"Level":-3},"Name":"ProductLevelModel"},
              {"Component":{"QuestContainerIndex":-1,"QuestIndex":-4,"State":9},"Name":"QuestStateModel"},
              {"Component":{"QuestsContainerIndex":-2,"Quests":[null,{"State":2}]},"Name":"QuestsStateModel"},
              {"Component":{"Levels":[-1,2]},"Name":"BarnReservesModel"}
            ]}]
            """;

        var record = SaveText.ReadSingle(text);

        // The unit with -5 and the null entry are dropped, which leaves the unit of 3 alone in the
        // list.
        Assert.Equal(3, Assert.Single(record.First<DelayedReserveAmountAdditionsModel>().Units).ReserveAmount);
        Assert.Equal(0, record.First<CustomerGeneratorSpawnerModel>().Level);
        Assert.Equal(0, record.First<ShopProductionDurationUpgradeLevelModel>().Level);
        Assert.Equal(0, record.First<ProductLevelModel>().Level);
        var quest = record.First<QuestStateModel>();
        // Negative indexes become 0, while state 9 becomes 1, the state a new quest starts in.
        Assert.Equal((0, 0, 1), (quest.QuestContainerIndex, quest.QuestIndex, quest.State));
        var quests = record.First<QuestsStateModel>();
        Assert.Equal(0, quests.QuestsContainerIndex);
        // A null quest is replaced by a new one and not removed, so the quest after it keeps its
        // index. The delayed additions above are treated the other way, and lose their bad
        // entries.
        Assert.Equal([1, 2], quests.Quests.Select(q => q.State));
        var kinds = BarnFixture.Kinds(2);
        var barn = BarnFixture.Register(record.First<BarnReservesModel>(), kinds, upgradePrices: [1, 2, 3]);
        // Only the level of -1 is mended to 0. The 2 beside it is kept.
        Assert.Equal([0, 2], kinds.Select(barn.GetLevel));
    }

    // The cap on saved amounts: far beyond any play.
    private const int LargestAmount = 1_000_000_000;

    // A component as an edited file holds it, the value read back, and what it reads back as; each logs one warning.
    public static TheoryData<string, string, Func<CompoundModel, object>, object> ImpossibleValues => new()
    {
        { "ReserveAmountModel", """{"Amount":-5241}""", r => r.First<ReserveAmountModel>().Amount, 0 },
        { "ReserveAmountModel", """{"Amount":2147483647}""", r => r.First<ReserveAmountModel>().Amount, LargestAmount },
        { "ReserveIncomeModel", """{"Maximum":-3}""", r => r.First<ReserveIncomeModel>().Maximum, 0 },
        { "ReserveIncomeModel", """{"Maximum":2147483000}""", r => r.First<ReserveIncomeModel>().Maximum, LargestAmount },
        { "BoosterModel", """{"ActivationsCount":-1}""", r => r.First<BoosterModel>().ActivationsCount, 0 },
        { "GeneratorModel", """{"IncomeTimer":"NaN"}""", r => r.First<GeneratorModel>().IncomeTimer, 0f },
        { "GeneratorModel", """{"IncomeTimer":-1e30}""", r => r.First<GeneratorModel>().IncomeTimer, 0f },
        { "GeneratorModel", """{"IncomeTimer":"Infinity"}""", r => r.First<GeneratorModel>().IncomeTimer, 0f },
        { "ShopSourceReservesModel", """{"Amount":2147483647}""", r => r.First<ShopSourceReservesModel>().Amount, LargestAmount },
        { "ShopSourceReservesModel", """{"Amount":-8}""", r => r.First<ShopSourceReservesModel>().Amount, 0 },
        { "ShopProducedReservesModel", """{"Amount":-8}""", r => r.First<ShopProducedReservesModel>().Amount, 0 },
        { "ShopProductionDurationUpgradeLevelModel", """{"Level":2147483647}""", r => r.First<ShopProductionDurationUpgradeLevelModel>().Level, 5 },
        { "BuildingConsumedReservesModel", """{"Amount":-1}""", r => r.First<BuildingConsumedReservesModel>().Amount, 0 },
        { "SourceReservesAmountModel", """{"Amount":-1}""", r => r.First<SourceReservesAmountModel>().Amount, 0 },
        { "MapTileConsumedReservesModel", """{"Amount":2000000000}""", r => r.First<MapTileConsumedReservesModel>().Amount, LargestAmount },
        { "ShopDroneConsumedReserveAmountModel", """{"Amount":-150}""", r => r.First<ShopDroneConsumedReserveAmountModel>().Amount, 0 },
    };

    /// <summary>
    /// Runs once for each row of ImpossibleValues. Amounts are held between 0 and LargestAmount, so
    /// 2147483647 reads back as 1000000000 and -5241 as 0. A timer that is negative or not finite
    /// becomes 0, and the shop's duration upgrade level stops at 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_value_no_play_can_produce_is_mended_by_its_reader_with_one_warning(string name, string component,
        Func<CompoundModel, object> read, object expected)
    {
        // Opened before the read, because the warning is logged while the text is being read.
        using var log = new LogCapture();

        // With two dollar signs only doubled braces mark a placeholder, so the single braces of
        // the JSON stay plain text.
        var record = SaveText.ReadSingle($$"""[{"Bindings":[{"Component":{{component}},"Name":"{{name}}"}]}]""");

        Assert.Equal(expected, read(record));
        // Exactly one line at warning level is allowed and it must name the component. Lines at
        // other levels are not counted.
        Assert.Contains(name, Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Message);
        // The mended value must be what the record now holds: a NaN left inside would go back into
        // the next save.
        Assert.DoesNotContain("NaN", SaveText.Write(record));
    }
}
