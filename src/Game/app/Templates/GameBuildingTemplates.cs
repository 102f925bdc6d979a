using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers.Templates;
using Brindlewick.Saltmere.Ai.Drones.Templates;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas.Templates;

namespace Brindlewick.Saltmere.App;

/// <summary>The building template catalogue of the game: the buildings' builders with the agents' drone and customer spawner and the map's area shop.</summary>
public static class GameBuildingTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<ContentPack, BuildingKind, GameObject>> Builders =
        BuildingTemplates.Compose(DroneTemplate.Build, MapAreaShopTemplate.Build, ShopCustomerSpawnerTemplate.AddTo);
}
