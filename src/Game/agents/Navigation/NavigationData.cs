namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>The navigation settings: the agent types the meshes are built for, and the size of the meshes' graph cells.</summary>
public sealed class NavigationData
{
    /// <summary>The agent types in id order; the common mesh uses "Humanoid", the map-area mesh "HumanoidFull".</summary>
    public List<NavigationAgentTypeData> AgentTypes = [];

    /// <summary>Side of a graph cell in world units: smaller finds ways through narrower gaps and costs more per rebuild.</summary>
    public float CellSize = 0.5f;
}
