using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ai.Customers.Templates;
using Brindlewick.Saltmere.Ai.Drones.Data;
using Brindlewick.Saltmere.Ai.Navigation;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Buildings.Barns.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;

namespace Brindlewick.Saltmere.Ai;

/// <summary>The customers' and drones' files in a content pack (navigation, behaviour trees, controls, attractions), with their checks.</summary>
public static class AgentsContent
{
    public const string Navigation = "navigation/navigation.json";
    public const string BehaviourTrees = "behaviour-trees";
    public const string CustomerSpawnerControls = "agents/customer-spawner-controls.json";
    public const string ShopDrones = "agents/shop-drones.json";
    public const string DroneTemplate = "agents/drone.json";
    public const string CustomerAttractions = "agents/attractions.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<NavigationData>(Navigation)
            .Asset<CustomerSpawnerControlsData>(CustomerSpawnerControls)
            .Asset<ShopDronesSettingsData>(ShopDrones)
            .Asset<DroneTemplateData>(DroneTemplate)
            .Asset<CustomerAttractionsData>(CustomerAttractions)
            // The drone configs table is core's and core checks its keys; a drone's own numbers are the drones' to know.
            .Rule(new KeyedTableRule<ShopDroneConfigsData, ShopDroneConfigsData.Binding, ShopDroneConfigId>("_bindings",
                t => t.Bindings, r => r.ConfigId, everyIdHasRow: false, checkRow: (r, _) => DroneDataRules.Problem(r.DroneData)));
        manifest.Rule(NavigationRules.All);
        manifest.Rule(new BehaviourTreesRule(BehaviourTrees, [CustomerTemplates.TreeFile, Drones.Templates.DroneTemplate.TreeFile]));
        manifest.Rule(AgentControlsRules.All);
        manifest.Rule(CustomerAttractionsRules.All);
        manifest.Rule(new AssetRule<BarnData>((barn, _) => CheckBarnDrones(barn)));
        return manifest.Rule(new AssetRule<DroneTemplateData>((data, _) => DroneDataRules.Problem(data)));
    }

    // The barn's file is the buildings'; the numbers of the drones its zones make are the drones' to know.
    private static (string, string)? CheckBarnDrones(BarnData barn)
    {
        for (var i = 0; i < barn.Drones.Count; i++)
        {
            if (DroneDataRules.Problem(barn.Drones[i]) is { } drone) return ($"_drones[{i}]", drone);
        }
        return null;
    }
}
