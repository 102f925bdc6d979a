using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>Where the building model provider reports each building unlock.</summary>
public interface IBuildingUnlocksTrackingService
{
    void Track(BuildingKind buildingKind, Vector2Int tileCoordinate, int totalUnlockedBuildingsCount);
}
