using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>
/// The customer templates by the names the customers table uses, each a walking figure in its own shirt with a
/// mood popup over its head, run by the customer tree of the content.
/// </summary>
public static class CustomerTemplates
{
    public const string Townsfolk = "Customers/Townsfolk";
    public const string Sailor = "Customers/Sailor";
    public const string TreeFile = "behaviour-trees/customer.json";

    public static readonly IReadOnlyDictionary<string, int> ShirtByName = new Dictionary<string, int>
    {
        [Townsfolk] = 0,
        [Sailor] = 5,
    };

    public static bool IsKnown(string name) => ShirtByName.ContainsKey(name);

    /// <summary>Every template the customers table names, built once for the scene.</summary>
    public static Dictionary<string, GameObject> Build(ContentPack content)
    {
        var tree = content.Get<BehaviourTreeAsset>(TreeFile);
        var result = new Dictionary<string, GameObject>();
        foreach (var customer in content.Get<CustomersData>().Customers)
        {
            if (result.ContainsKey(customer.CustomerTemplate)) continue;
            var shirt = CustomerPalette.Shirts[ShirtByName[customer.CustomerTemplate] % CustomerPalette.Shirts.Length];
            result[customer.CustomerTemplate] = CustomerTemplateBuilder.Build(customer.CustomerTemplate, shirt, tree, content);
        }
        return result;
    }
}
