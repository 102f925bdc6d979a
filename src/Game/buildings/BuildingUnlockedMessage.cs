using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>Published when a building's saved record is first created, which is the building's unlock.</summary>
public sealed record BuildingUnlockedMessage(BuildingKind BuildingKind);
