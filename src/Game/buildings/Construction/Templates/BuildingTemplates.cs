using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns.Data;
using Brindlewick.Saltmere.Buildings.Barns.Templates;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Data;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Templates;
using Brindlewick.Saltmere.Buildings.Generators.Data;
using Brindlewick.Saltmere.Buildings.Generators.Templates;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// The names content gives the construction site, generator, barn, conversion point, shop and map-area shop templates, and their
/// builders; each builder takes the content pack and the kind of the building it makes. The barn's drone, the
/// map-area shop and the shops' customer spawner are made by the floors above, which hand their builders in when
/// the game composes the catalogue.
/// </summary>
public static class BuildingTemplates
{
    /// <summary>The template names the catalogue builds, for the content checks that run before it is composed.</summary>
    public static readonly IReadOnlySet<string> Names = new HashSet<string>
    {
        ConstructionSiteTemplate.Name, GeneratorTemplate.Name, BarnTemplate.Name, ConversionPointTemplate.Name,
        ShopTemplates.TemplateName, ShopTemplates.MapAreaTemplateName,
    };

    /// <summary>The builders of every name in <see cref="Names"/>.</summary>
    /// <param name="buildDroneTemplate">Makes the drone template a barn sends out.</param>
    /// <param name="buildMapAreaShop">Makes a map-area shop from its kind's row, the feeding speed curve and the shop sounds.</param>
    /// <param name="addCustomerSpawner">Adds to a built shop of either kind the spawner of customers sent straight to it.</param>
    public static IReadOnlyDictionary<string, Func<ContentPack, BuildingKind, GameObject>> Compose(
        Func<ContentPack, GameObject> buildDroneTemplate, Func<ShopsData.Binding, ValueCurve, ShopSoundsData, GameObject> buildMapAreaShop,
        Action<GameObject> addCustomerSpawner) =>
        new Dictionary<string, Func<ContentPack, BuildingKind, GameObject>>
        {
            [ConstructionSiteTemplate.Name] = (content, kind) => ConstructionSiteTemplate.Build(
                kind, content.Get<ConstructionSiteData>(), content.Get<ValueCurve>(CoreContent.PayInSpeedCurve)),
            [GeneratorTemplate.Name] = (content, kind) => GeneratorTemplate.Build(kind, content.Get<GeneratorData>()),
            [BarnTemplate.Name] = (content, kind) => BarnTemplate.Build(kind, content.Get<BarnData>(), buildDroneTemplate(content)),
            [ConversionPointTemplate.Name] = (content, kind) => ConversionPointTemplate.Build(kind, content.Get<ConversionPointData>(),
                content.Get<BuildingKindsData>().GetReadableName(kind)),
            [ShopTemplates.TemplateName] = (content, kind) => With(addCustomerSpawner, ShopTemplates.Build(
                content.Get<ShopsData>().Get(kind), content.Get<ValueCurve>(BuildingsContent.ShopFeedingSpeedCurve), sounds: content.Get<ShopSoundsData>())),
            [ShopTemplates.MapAreaTemplateName] = (content, kind) => With(addCustomerSpawner, buildMapAreaShop(
                content.Get<ShopsData>().Get(kind), content.Get<ValueCurve>(BuildingsContent.ShopFeedingSpeedCurve), content.Get<ShopSoundsData>())),
        };

    private static GameObject With(Action<GameObject> add, GameObject template)
    {
        add(template);
        return template;
    }
}
