/*
 * Pins how the data tables answer lookups when rows are doubled, missing or without an id. Ids
 * match by guid text, so tests use two Coins objects with one guid to tell a match by guid from a
 * match by object. Some lookups throw when nothing matches and others return null or clamp, and
 * callers depend on which one they get.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Core.Data;

public sealed class TableLookupsTests
{
    private const string CoinsText = "6f1c2a4e-8b7d-4c3a-9e21-0a5b7c9d1e2f";
    private static readonly ReserveKind Coins = new("Coins", CoinsText);
    /// <summary>
    /// Another object and name with the guid of Coins: it must find the rows of Coins.
    /// </summary>
    private static readonly ReserveKind CoinsCopy = new("Coins copy", CoinsText);
    private static readonly ReserveKind Wood = new("Wood", "1a2b3c4d-5e6f-4a1b-8c2d-3e4f5a6b7c8d");

    [Fact]
    public void Two_rows_for_one_kind_break_single_lookups_but_not_any()
    {
        // Both rows match the one guid. Lookups that need a single row throw, while the yes-or-no
        // check and the lookup of the kind by text accept the first match.
        var data = new ReserveKindsData(new ReserveKindsData.Binding(Coins, 15), new ReserveKindsData.Binding(CoinsCopy, 3));

        Assert.True(data.IsValidReserveKind(Coins));
        Assert.Throws<InvalidOperationException>(() => data.GetInitialAmount(Coins));
        Assert.Throws<InvalidOperationException>(() => data.GetIcon(Coins));
        Assert.Same(Coins, data.GetScriptableReserveKind(CoinsText));
    }

    [Fact]
    public void Lookups_by_text_compare_exactly_and_first_lookups_fail_on_no_match()
    {
        var data = new ReserveKindsData(new ReserveKindsData.Binding(Coins, 15));

        Assert.Equal(15, data.GetInitialAmount(CoinsCopy));
        Assert.True(data.ContainsReserveKind(CoinsText));
        // The text is compared character by character, not parsed as a guid, so upper case here
        // and the braces below both miss.
        Assert.False(data.IsValidReserveKind(CoinsText.ToUpperInvariant()));
        Assert.False(data.IsValidReserveKind(Wood));
        Assert.Throws<InvalidOperationException>(() => data.GetScriptableReserveKind("{" + CoinsText + "}"));
        Assert.Throws<InvalidOperationException>(() => data.GetInitialAmount(Wood));
    }

    [Fact]
    public void Rows_without_an_id_are_invisible()
    {
        var village = new MapAreaId("Village", CoinsText);
        var areas = new MapAreasData(new MapAreasData.Binding(null, "Nowhere"), new MapAreasData.Binding(village, "Village"));
        // The only row has no id, so the lookups must pass over it without failing on the null:
        // one answers false, the other throws as for an unknown id.
        var tiles = new TilesData(new TilesData.Binding(null, "Ground/Grass"));

        Assert.Equal([village], areas.EnumerateValidMapAreaIds());
        Assert.Equal("Village", areas.GetTitle(village));
        Assert.False(tiles.ContainsTileId(CoinsText));
        Assert.Throws<InvalidOperationException>(() => tiles.GetTileTemplate(CoinsText));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 1)]
    public void Saved_skin_and_vehicle_indexes_are_clamped_into_the_lists(int index, int cleaned)
    {
        // Two entries in each list make 0 and 1 the valid indexes: -3 becomes 0 and 99 becomes 1.
        var skins = new PlayerCharacterSkinsData(new PlayerCharacterSkinData(null, "a"), new PlayerCharacterSkinData(null, "b"));
        var vehicles = new PlayerCharacterVehiclesData(new PlayerCharacterVehicleData(null, empty: true), new PlayerCharacterVehicleData(null));

        Assert.Equal(cleaned, skins.CleanSkinIndex(index));
        Assert.Equal(cleaned, vehicles.CleanVehicleIndex(index));
    }

    [Fact]
    public void Find_lookups_give_none_and_index_lookups_fail_outside_the_list()
    {
        var villager = new PlayerCharacterSkinId("Villager", CoinsText);
        var skins = new PlayerCharacterSkinsData(new PlayerCharacterSkinData(villager, "Skins/Villager"));

        Assert.Same(skins.Skins[0], skins.GetDefaultSkinData());
        Assert.Null(skins.GetSkinData(new PlayerCharacterSkinId("Other", Wood.ToString())));
        Assert.Throws<IndexOutOfRangeException>(() => skins.GetSkinId(1));
        // The default is the entry at index 0, so an empty list has none and throws, whereas the
        // search by id below returns null on an empty table.
        Assert.Throws<IndexOutOfRangeException>(() => new PlayerCharacterVehiclesData().GetDefaultVehicleData());
        Assert.Null(new CustomersData().GetCustomerData(new CustomerId("Nobody", CoinsText)));
    }

    [Fact]
    public void Analytics_names_match_by_guid_and_fail_when_missing()
    {
        var names = new ReserveKindAnalyticsNamesData(new ReserveKindAnalyticsNamesData.Binding(Coins, "coins"));

        Assert.Equal("coins", names.GetName(CoinsCopy));
        Assert.Throws<InvalidOperationException>(() => names.GetName(Wood));
    }
}
