namespace Brindlewick.Engine.Navigation;

/// <summary>
/// One kind of walker the meshes are built for: its id, the name designers choose it by, and its radius (the
/// distance its centre keeps from the edges of the walkable ground).
/// </summary>
public sealed record NavAgentType(int Id, string Name, float Radius);
