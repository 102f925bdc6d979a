using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports the first time ever that a conversion point runs ("ConversionPointUnlock": its readable name and tile
/// coordinate); the mark in the point's record keeps it to once for the life of the save.
/// </summary>
public sealed class ConversionPointsUnlockTrackingService : IConversionPointsUnlockTrackingService
{
    private readonly IAnalyticsService _analyticsService;
    private readonly ConversionPointsStorageService _storageService;
    private readonly ConversionPointsData _conversionPointsData;

    public ConversionPointsUnlockTrackingService(IAnalyticsService analyticsService, ConversionPointsStorageService storageService,
        ConversionPointsData conversionPointsData)
    {
        _analyticsService = analyticsService;
        _storageService = storageService;
        _conversionPointsData = conversionPointsData;
    }

    public void TrackIfNeeded(ConversionPointId conversionPointId, Vector2Int tileCoordinate)
    {
        if (_storageService.HasUnlockTrackingMark(conversionPointId)) return;
        _storageService.AddUnlockTrackingMark(conversionPointId);
        _analyticsService.ReportEvent(SaltmereAnalytics.Keys.ConversionPointUnlock, new Dictionary<string, object>
        {
            [SaltmereAnalytics.Parameters.ConversionPointName] = _conversionPointsData.GetReadableName(conversionPointId),
            [SaltmereAnalytics.Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(tileCoordinate),
        });
    }
}
