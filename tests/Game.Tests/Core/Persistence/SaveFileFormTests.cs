/*
 * Pins down the text of a save file in both directions. The writing tests compare SaveText output
 * with literal JSON: member order, defaults, number forms and indentation. The reading tests fix
 * where the reader is lenient and where it is strict: unknown or missing members are tolerated,
 * while a broken structure or an unknown component name fails the whole file with a JsonException.
 * A changed expectation here means that existing save files may be read or written differently.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class SaveFileFormTests
{
    /// <summary>
    /// Compares the complete text, so two-space indentation, Component before Name and the order in
    /// which components were added are all part of the form.
    /// </summary>
    [Fact]
    public void A_reserves_record_is_written_exactly_in_the_save_file_form()
    {
        var record = new CompoundModel();
        record.Add<ReserveKindModel>().StringId = "...";
        record.Add<ReserveAmountModel>().Amount = 25;
        record.Add<DelayedReserveAmountAdditionsModel>();

        const string expected = """
            [
              {
                "Bindings": [
                  {
                    "Component": {
                      "StringId": "..."
                    },
                    "Name": "ReserveKindModel"
                  },
                  {
                    "Component": {
                      "Amount": 25
                    },
                    "Name": "ReserveAmountModel"
                  },
                  {
                    "Component": {
                      "Units": []
                    },
                    "Name": "DelayedReserveAmountAdditionsModel"
                  }
                ]
              }
            ]
            """;
        // The raw literal takes its line ends from the source file as checked out. The writer uses
        // a bare line feed, so the literal is brought to that first.
        Assert.Equal(expected.ReplaceLineEndings("\n"), SaveText.Write(record));
    }

    /// <summary>
    /// Each row gives a component name and the compact JSON of a fresh instance. Texts and barn
    /// arrays start as null, unit and quest lists as empty, and a quest starts at State 1 and not
    /// 0. Renaming or reordering a saved member breaks its row.
    /// </summary>
    [Theory]
    [InlineData("ReserveKindModel", """{"StringId":null}""")]
    [InlineData("ReserveAmountModel", """{"Amount":0}""")]
    [InlineData("DelayedReserveAmountAdditionsModel", """{"Units":[]}""")]
    [InlineData("ReserveIncomeModel", """{"Maximum":0}""")]
    [InlineData("TileIdModel", """{"TileId":null}""")]
    [InlineData("IsUnlockedModel", """{"IsUnlocked":false}""")]
    [InlineData("IsBuildingUnlockFeedbackShowedModel", "{}")]
    [InlineData("BuildingConsumedReservesModel", """{"Amount":0}""")]
    [InlineData("BarnReservesModel", """{"Levels":null,"Amounts":null,"Capacities":null,"UpgradePricePerLevel":null,"CapacityPerLevel":null}""")]
    [InlineData("CustomerGeneratorSpawnerModel", """{"Level":0}""")]
    [InlineData("GeneratorModel", """{"IncomeTimer":0.0,"IncomeCooldown":0.0,"IncomeAmount":0}""")]
    [InlineData("ShopSourceReservesModel", """{"Amount":0}""")]
    [InlineData("ShopProducedReservesModel", """{"Amount":0}""")]
    [InlineData("ShopProductionDurationUpgradeLevelModel", """{"Level":0}""")]
    [InlineData("ShopDroneUnlockedModel", "{}")]
    [InlineData("ShopDroneTutorialShowedModel", "{}")]
    [InlineData("ShopDroneConsumedReserveAmountModel", """{"Amount":0}""")]
    [InlineData("ShopUpgradesUnlockShowedModel", "{}")]
    [InlineData("MapTileCoordinateModel", """{"Coordinate":{"x":0,"y":0}}""")]
    [InlineData("MapTileConsumedReservesModel", """{"Amount":0}""")]
    [InlineData("MapZoneLockerItemConditionProgressModel", """{"Units":[]}""")]
    [InlineData("ConversionPointIdModel", """{"StringId":null}""")]
    [InlineData("SourceReservesAmountModel", """{"Amount":0}""")]
    [InlineData("ConversionPointUnlockTrackingMarkModel", "{}")]
    [InlineData("QuestSourceIdModel", """{"SourceId":null}""")]
    [InlineData("QuestStateModel", """{"QuestContainerIndex":0,"QuestIndex":0,"State":1,"Amount":0}""")]
    [InlineData("QuestsStateModel", """{"QuestsContainerIndex":0,"Quests":[]}""")]
    [InlineData("IdModel", """{"Id":null}""")]
    [InlineData("MapCollectableCollectedModel", """{"Collected":false}""")]
    [InlineData("BoosterTypeModel", """{"BoosterType":0}""")]
    [InlineData("BoosterModel", """{"ActivationsCount":0}""")]
    [InlineData("ProductIdModel", """{"StringId":null}""")]
    [InlineData("ProductLevelModel", """{"Level":0}""")]
    public void A_new_component_is_written_with_its_saved_members_in_order_and_their_defaults(string name, string component)
    {
        // Reading an empty component object sets no members, so writing it straight back shows the
        // defaults of the class.
        var text = SaveText.Write(SaveText.ReadSingle(SaveText.OneBinding(name, "{}")));

        var written = JArray.Parse(text)[0]["Bindings"]![0]!;
        // Parsing keeps the order of members while the compact form drops the indentation, so the
        // rows can stay on one line and still check order.
        Assert.Equal(component, written["Component"]!.ToString(Formatting.None));
        Assert.Equal(name, (string?)written["Name"]);
    }

    [Fact]
    public void Markers_absent_texts_and_nested_values_take_their_written_forms()
    {
        var record = new CompoundModel();
        record.Add<TileIdModel>();
        record.Add<ShopDroneUnlockedModel>();
        record.Add<MapTileCoordinateModel>().Coordinate = new Vector2Int(3, -2);
        record.Add<BoosterTypeModel>().BoosterType = 200;
        // Called for its side effect: it creates the quest at index 0, so that the list below is
        // not written empty.
        record.Add<QuestsStateModel>().GetQuestStateModel(0);
        record.Add<MapZoneLockerItemConditionProgressModel>().AddAmount("item", 2);

        var text = SaveText.Write(record);

        Assert.Contains("\"TileId\": null", text);
        // A marker component has no members and is written as an empty object on one line. The
        // comma is there because Name follows.
        Assert.Contains("\"Component\": {},", text);
        // The spaces are spelled out here, so this also fixes the indentation of a nested object.
        // The patterns further down accept any white space.
        Assert.Contains("\"Coordinate\": {\n            \"x\": 3,\n            \"y\": -2\n          }", text);
        Assert.Contains("\"BoosterType\": 200", text);
        Assert.Matches("\"QuestsContainerIndex\": 0,\\s*\"Quests\": \\[\\s*\\{\\s*\"QuestContainerIndex\": 0,\\s*\"QuestIndex\": 0,\\s*\"State\": 1,\\s*\"Amount\": 0", text);
        Assert.Matches("\"ItemIdStr\": \"item\",\\s*\"ItemAmount\": 2", text);
        Assert.Equal(new Vector2Int(3, -2), SaveText.RoundTrip(record).First<MapTileCoordinateModel>().Coordinate);
    }

    /// <summary>
    /// A whole value gets ".0", so 5 becomes 5.0, while a very large one takes the exponent form
    /// 1E+20. The value must also read back exactly equal, so the short form may not lose
    /// precision.
    /// </summary>
    [Theory]
    [InlineData(5f, "5.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(12.75f, "12.75")]
    [InlineData(1e20f, "1E+20")]
    public void Floats_are_written_in_their_shortest_form_with_a_decimal_point(float value, string written)
    {
        var record = new CompoundModel();
        record.Add<GeneratorModel>().ChangeIncomeTimer(value);

        var text = SaveText.Write(record);

        // The closing comma belongs to the check: without it "0.1" would also match a longer
        // number such as 0.10000000149.
        Assert.Contains($"\"IncomeTimer\": {written},", text);
        Assert.Equal(value, SaveText.RoundTrip(record).First<GeneratorModel>().IncomeTimer);
    }

    /// <summary>
    /// Cooldown, income amount and the per-level tables are set by Initialize. They are written
    /// after the saved members for whoever reads the file, but the loaded component must not take
    /// them from it.
    /// </summary>
    [Fact]
    public void Written_only_members_follow_the_saved_ones_and_are_ignored_when_read()
    {
        var record = new CompoundModel();
        var generator = record.Add<GeneratorModel>();
        generator.Initialize(12.5f, 40);
        var barn = record.Add<BarnReservesModel>();
        barn.Initialize(capacityPerLevel: [10, 20], upgradePricePerLevel: [5, 50]);

        var text = SaveText.Write(record);
        // Gives the generator's written-only numbers values that differ from both the initialised
        // ones and the defaults. A reader that accepted them would show 99 and 7 below instead of
        // 0.
        var edited = text.Replace("12.5", "99.0").Replace("40", "7").Replace("[\n          5,", "[\n          6,");
        var loaded = SaveText.ReadSingle(edited);

        Assert.Matches("\"IncomeTimer\": 0.0,\\s*\"IncomeCooldown\": 12.5,\\s*\"IncomeAmount\": 40", text);
        Assert.Matches("\"Levels\": null,\\s*\"Amounts\": null,\\s*\"Capacities\": null,\\s*\"UpgradePricePerLevel\": \\[", text);
        Assert.Equal(0f, loaded.First<GeneratorModel>().IncomeCooldown);
        Assert.Equal(0, loaded.First<GeneratorModel>().IncomeAmount);
        // The text does hold an array of prices, yet the member stays null until Initialize is
        // called on the loaded component.
        Assert.Null(loaded.First<BarnReservesModel>().UpgradePricePerLevel);
    }

    /// <summary>
    /// Json.NET by default may turn strings that look like dates into date values while reading,
    /// and writing those back could change the text. The last row needs escapes: quotes, a
    /// backslash and a control character, next to a letter outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31T10:00:00")]
    [InlineData("2024-01-31T10:00:00.5+02:00")]
    [InlineData("/Date(1700000000000)/")]
    [InlineData("wörld \"quoted\" \\ \u0001")]
    public void Texts_read_back_exactly_whatever_they_look_like(string text)
    {
        var record = new CompoundModel();
        record.Add<ReserveKindModel>().StringId = text;
        // Puts the same text inside a list entry too, and the lookup by that text below succeeds
        // only if it came back unchanged.
        record.Add<MapZoneLockerItemConditionProgressModel>().AddAmount(text, 1);

        var loaded = SaveText.RoundTrip(record);

        Assert.Equal(text, loaded.First<ReserveKindModel>().StringId);
        Assert.Equal(1, loaded.First<MapZoneLockerItemConditionProgressModel>().GetAmount(text));
    }

    [Fact]
    public void Unknown_members_are_dropped_and_missing_members_keep_their_defaults()
    {
        var text = """
            [{"Extra": 1, "Bindings": [
              {"Component": {"Amount": 3, "Bogus": [1, 2]}, "Name": "ReserveAmountModel", "Other": true},
              {"Component": {"QuestIndex": 2}, "Name": "QuestStateModel"},
              {"Component": {"level": 4}, "Name": "ProductLevelModel"}
            ]}]
            """;

        var record = SaveText.ReadSingle(text);
        var saved = SaveText.Write(record);

        Assert.Equal(3, record.First<ReserveAmountModel>().Amount);
        // The file gives only QuestIndex, so State keeps its starting value of 1 and does not fall
        // to 0.
        Assert.Equal(1, record.First<QuestStateModel>().State);
        Assert.Equal(2, record.First<QuestStateModel>().QuestIndex);
        // Member names match without regard to case, so "level" fills Level. Component names are
        // stricter: "reserveamountmodel" is refused in a test below.
        Assert.Equal(4, record.First<ProductLevelModel>().Level);
        Assert.DoesNotContain("Bogus", saved);
        Assert.DoesNotContain("Extra", saved);
        Assert.DoesNotContain("Other", saved);
    }

    /// <summary>
    /// Returning an empty list for these texts would make a damaged file look the same as a game
    /// that has not begun. The exception lets the caller tell them apart.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    public void An_empty_file_or_top_level_null_is_unreadable_rather_than_a_new_game(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveText.Read(text));

    /// <summary>
    /// Missing or null bindings are accepted as an empty record, whereas a null record or a null
    /// binding is an error.
    /// </summary>
    [Theory]
    [InlineData("[{}]")]
    [InlineData("[{\"Bindings\": null}]")]
    public void A_record_without_bindings_is_an_empty_record(string text) =>
        Assert.Empty(SaveText.ReadSingle(text).Bindings);

    /// <summary>
    /// The rows cover names that are not record components, a missing or null part, a value of the
    /// wrong shape, numbers too large for an int, and text that is cut off, followed by more or not
    /// an array. Reading is all or nothing, so no partial record list comes back. An amount that
    /// fits an int but is out of range is mended instead of refused.
    /// </summary>
    [Theory]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"CompoundModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"ModelBinding"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"Nothing"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"reserveamountmodel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":"System.Object"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{}}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{},"Name":7}]}]""")]
    [InlineData("""[{"Bindings":[{"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":null,"Name":"ReserveAmountModel"}]}]""")]
    [InlineData("""[{"Bindings":[null]}]""")]
    [InlineData("""[null]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Coordinate":7},"Name":"MapTileCoordinateModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Levels":[99999999999999999999]},"Name":"BarnReservesModel"}]}]""")]
    [InlineData("""[{"Bindings":[{"Component":{"Units":[{"ReserveAmount":-99999999999999999999}]},"Name":"DelayedReserveAmountAdditionsModel"}]}]""")]
    [InlineData("""[{"Bindings":[]}""")]
    [InlineData("""[{"Bindings":[]}] trailing""")]
    [InlineData("""{"Bindings":[]}""")]
    public void A_file_with_any_unreadable_part_fails_whole(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveText.Read(text));

    [Fact]
    public void Every_record_component_class_can_be_named_in_a_file()
    {
        // Finds the classes by reflection, so a new subclass of ModelBase is covered without
        // adding it to a list.
        var componentTypes = typeof(ModelBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ModelBase)))
            .ToList();

        Assert.All(componentTypes, type =>
        {
            Assert.Equal("Brindlewick.Saltmere.Persistence.Model", type.Namespace);
            var record = SaveText.ReadSingle(SaveText.OneBinding(type.Name, "{}"));
            // IsType wants the exact class, so a name resolved to a base or derived class would
            // fail.
            Assert.IsType(type, Assert.Single(record.Bindings).Component);
        });
    }

    [Fact]
    public void A_vector_reads_its_coordinates_with_a_missing_one_staying_zero()
    {
        var record = SaveText.ReadSingle(SaveText.OneBinding("MapTileCoordinateModel", """{"Coordinate":{"y":-4,"z":9}}"""));

        // Read through Key, which shows that the record's key follows the loaded coordinate. The
        // missing x stays 0 and the unknown z is ignored.
        Assert.Equal(new Vector2Int(0, -4), record.First<MapTileCoordinateModel>().Key);
    }
}
