using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Drones.Templates;
using Brindlewick.Saltmere.Buildings.Barns.Data;
using Brindlewick.Saltmere.Buildings.Barns.Templates;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.Generators.Data;
using Brindlewick.Saltmere.Buildings.Generators.Templates;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Data;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas.Templates;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// The names content gives the construction site, generator, barn, conversion point, shop and map-area shop templates, and their
/// builders; each builder takes the content pack and the kind of the building it makes.
/// </summary>
public static class BuildingTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<ContentPack, BuildingKind, GameObject>> Builders =
        new Dictionary<string, Func<ContentPack, BuildingKind, GameObject>>
        {
            [ConstructionSiteTemplate.Name] = (content, kind) => ConstructionSiteTemplate.Build(
                kind, content.Get<ConstructionSiteData>(), content.Get<ValueCurve>(CoreContent.PayInSpeedCurve)),
            [GeneratorTemplate.Name] = (content, kind) => GeneratorTemplate.Build(kind, content.Get<GeneratorData>()),
            [BarnTemplate.Name] = (content, kind) => BarnTemplate.Build(kind, content.Get<BarnData>(), DroneTemplate.Build(content)),
            [ConversionPointTemplate.Name] = (content, kind) => ConversionPointTemplate.Build(kind, content.Get<ConversionPointData>(),
                content.Get<BuildingKindsData>().GetReadableName(kind)),
            [ShopTemplates.TemplateName] = (content, kind) => ShopTemplates.Build(
                content.Get<ShopsData>().Get(kind), content.Get<ValueCurve>(BuildingsContent.ShopFeedingSpeedCurve), sounds: content.Get<ShopSoundsData>()),
            [MapAreaShopTemplate.Name] = (content, kind) => MapAreaShopTemplate.Build(
                content.Get<ShopsData>().Get(kind), content.Get<ValueCurve>(BuildingsContent.ShopFeedingSpeedCurve), content.Get<ShopSoundsData>()),
        };
}
