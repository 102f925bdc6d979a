/*
 * Registers the harvest and shop files of a content pack under their relative paths, each with the
 * type it is read as. AddTo then adds the harvest and shop rules and passes the manifest on to
 * BuildingsContentRules, whose result it returns.
 */
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>The harvest's, shops' and other buildings' files in a content pack, with their checks.</summary>
public static class BuildingsContent
{
    public const string Harvest = "harvest/harvest.json";
    public const string Shops = "tables/shops.json";
    public const string ShopSounds = "buildings/shop-sounds.json";
    public const string ShopFeedingSpeedCurve = "curves/shop-feeding-speed.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        // The chain's result is dropped, so the registrations count only because they change this
        // manifest itself.
        manifest.Asset<HarvestData>(Harvest)
            .Asset<ShopsData>(Shops)
            .Asset<ShopSoundsData>(ShopSounds)
            .Asset<ValueCurve>(ShopFeedingSpeedCurve);
        manifest.Rule(HarvestRules.All);
        manifest.Rule(ShopRules.All);
        return BuildingsContentRules.AddTo(manifest);
    }
}
