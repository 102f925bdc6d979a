using Brindlewick.Engine.Navigation;

namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>Adds the designer's agent types to the engine's navigation, once per engine (later scene loads find them there).</summary>
public static class NavigationAgentTypes
{
    public static void Register(NavigationWorld navigation, NavigationData data)
    {
        foreach (var type in data.AgentTypes)
            if (navigation.FindAgentTypeId(type.Name) < 0) navigation.AddAgentType(type.Name, type.Radius);
    }
}
