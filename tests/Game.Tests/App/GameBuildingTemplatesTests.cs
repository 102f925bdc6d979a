/*
 * Checks the game's catalogue of building templates by building from it directly, with the shipped
 * content and no running game. One test compares its names with those of BuildingTemplates; the
 * others look up a builder by template name, pass it the content and a building kind taken from
 * the tiles table, and inspect the components of the object it returns.
 */
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The game's building template catalogue: it builds every name the content checks accept, and the builders the
/// floors above hand in make the barn's drones, the map-area shop and the shops' customer spawner.
/// </summary>
public sealed class GameBuildingTemplatesTests
{
    [Fact]
    public void The_catalogue_builds_exactly_the_names_the_content_checks_accept()
    {
        // Both sides are sorted because the order of the names does not matter; a name missing
        // from either side still fails.
        Assert.Equal(BuildingTemplates.Names.Order(), GameBuildingTemplates.Builders.Keys.Order());
    }

    [Fact]
    public void The_barn_sends_out_drones_and_the_map_area_shop_carries_its_area_state()
    {
        var content = DefaultContent.Load(DefaultContent.ShippedFolder);
        var tiles = content.Get<TilesData>().Bindings;
        // Takes the kind from the first tile that uses the template, so the shipped content must
        // place each tested template on at least one tile, or First throws.
        BuildingKind KindOf(string template) => tiles.First(row => row.TileTemplate == template).BuildingKind!;

        var barn = GameBuildingTemplates.Builders["Buildings/Barn"](content, KindOf("Buildings/Barn"));
        var shop = GameBuildingTemplates.Builders["Buildings/MapAreaShop"](content, KindOf("Buildings/MapAreaShop"));

        var zones = barn.GetComponentsInChildren<DronesSpawnZone>(includeInactive: true);
        // Needed before Assert.All, which passes on an empty collection.
        Assert.NotEmpty(zones);
        // A zone with no template at all also fails here, since the null carries through to
        // NotNull.
        Assert.All(zones, zone => Assert.NotNull(zone.DroneTemplate?.GetComponent<Drone>()));
        Assert.NotNull(shop.GetComponent<MapAreaShopState>());
    }

    [Theory]
    [InlineData(ShopTemplates.TemplateName)]
    [InlineData(ShopTemplates.MapAreaTemplateName)]
    public void Either_shop_carries_the_customer_spawner_on_its_spawn_points(string template)
    {
        var content = DefaultContent.Load(DefaultContent.ShippedFolder);
        var kind = content.Get<TilesData>().Bindings.First(row => row.TileTemplate == template).BuildingKind!;

        var shop = GameBuildingTemplates.Builders[template](content, kind);

        // Inactive children are searched too, so a spawner on a switched-off object is still
        // counted; none or two fail.
        var spawner = Assert.Single(shop.GetComponentsInChildren<CustomerSpawner>(includeInactive: true));
        Assert.Same(shop.Transform.Find(ShopTemplates.CustomerSpawnPointsName), spawner.Root);
        // The root must have at least one child, as the spawn points are the objects beneath it.
        Assert.NotEmpty(spawner.Root!.Children);
    }
}
