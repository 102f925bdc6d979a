using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>Where a conversion point reports that it runs; only the first time ever is sent.</summary>
public interface IConversionPointsUnlockTrackingService
{
    void TrackIfNeeded(ConversionPointId conversionPointId, Vector2Int tileCoordinate);
}
