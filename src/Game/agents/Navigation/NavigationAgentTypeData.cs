namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>One agent type: the name agents choose it by and the distance its walkers keep from the mesh's edges.</summary>
public sealed class NavigationAgentTypeData
{
    public string Name = "";

    public float Radius = 0.5f;
}
