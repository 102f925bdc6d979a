namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The enabled barns, in registration order; a barn registers while it is enabled.</summary>
public sealed class BuildingBarnService : BuildingService<BuildingBarnState>;
