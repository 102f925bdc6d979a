/*
 * Validates the navigation settings before use as content. Check stops at the first problem and
 * returns the path of the offending field with a message, or null when the data passes.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Ai.Navigation;

namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>The navigation settings: the two agent types the meshes are built for, each once, with sane radii and cells.</summary>
internal static class NavigationRules
{
    /// <summary>
    /// Other agent types may be added beside these; Check only insists that these names are
    /// present.
    /// </summary>
    public static readonly string[] RequiredAgentTypes = ["Humanoid", "HumanoidFull"];

    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<NavigationData>((data, _) => Check(data)),
    ];

    private static (string, string)? Check(NavigationData data)
    {
        // The negated range pattern also rejects NaN, which two plain out-of-range comparisons
        // would let through.
        if (!(data.CellSize is >= 0.05f and <= 6f)) return (nameof(data.CellSize), "the cell size lies in 0.05 to 6 units");
        // Names compare by exact case, so "Humanoid" and "humanoid" count as two types and the
        // latter does not satisfy the required name.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.AgentTypes.Count; i++)
        {
            var type = data.AgentTypes[i];
            // Gives the message its position, for example "AgentTypes[1].Radius" for a bad radius
            // in the second type.
            var at = $"{nameof(data.AgentTypes)}[{i}]";
            if (type.Name.Length == 0) return ($"{at}.Name", "an agent type needs a name");
            if (!names.Add(type.Name)) return ($"{at}.Name", $"two agent types are called '{type.Name}'");
            if (!(type.Radius is >= 0f and <= 3f)) return ($"{at}.Radius", "the radius lies in 0 to 3 units (half a tile)");
        }
        foreach (var required in RequiredAgentTypes)
            if (!names.Contains(required)) return (nameof(data.AgentTypes), $"the agent type '{required}' is missing");
        return null;
    }
}
