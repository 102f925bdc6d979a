/*
 * Turns every booster call into one analytics event, built and handed to the analytics service
 * within that call, so nothing is queued or summed here. Starts and extensions share TrackBooster
 * and differ only in event key; the three reserve bundles share TrackReservesEarn and differ only
 * in booster type text. The extra customer vehicle builds its own payload, since it alone carries
 * a spawner title. The two injected fields are the whole state and stay as the constructor set
 * them.
 */
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports boosters that start or are extended, and the four rewarded-video purchases the game counts as boosters
/// (an extra customer vehicle and reserve bundles of droppables, shop drones and conversion points); those carry
/// booster type texts of their own and no start source.
/// </summary>
public sealed class BoosterTrackingService : IBoosterTrackingService
{
    /// <summary>
    /// The four texts are taken from the constants' own names by nameof, so renaming a constant
    /// also changes the booster type value that its events carry.
    /// </summary>
    public const string ExtraCustomers = nameof(ExtraCustomers);
    public const string DroppableResource = nameof(DroppableResource);
    public const string ShopDroneResource = nameof(ShopDroneResource);
    public const string ConversionPointResource = nameof(ConversionPointResource);

    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public BoosterTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _analyticsService = analyticsService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    public void TrackStart(BoosterType boosterType, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource) =>
        TrackBooster(Keys.BoosterStarted, boosterType, purchaseKind, startSource);

    public void TrackDurationIncrease(BoosterType boosterType, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource) =>
        TrackBooster(Keys.BoosterDurationIncreased, boosterType, purchaseKind, startSource);

    /// <summary>
    /// Goes out under the same key as an ordinary start, so the booster type text and the spawner
    /// title are what tell the two apart.
    /// </summary>
    public void TrackCustomerSpawnerExtraTransport(string spawnerTitle, BoosterPurchaseKind purchaseKind) =>
        _analyticsService.ReportEvent(Keys.BoosterStarted, new Dictionary<string, object>
        {
            [Parameters.BoosterType] = ExtraCustomers,
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
            [Parameters.CustomerSpawnerTitle] = spawnerTitle,
        });

    public void TrackDroppableReserveEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind) =>
        TrackReservesEarn(DroppableResource, reserveKind, amount, purchaseKind);

    public void TrackShopDroneReservesEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind) =>
        TrackReservesEarn(ShopDroneResource, reserveKind, amount, purchaseKind);

    public void TrackConversionPointReservesEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind) =>
        TrackReservesEarn(ConversionPointResource, reserveKind, amount, purchaseKind);

    /// <summary>
    /// The caller picks the key and the payload has the same three entries either way, so an entry
    /// added here appears in both start and extension events.
    /// </summary>
    private void TrackBooster(string key, BoosterType boosterType, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource) =>
        _analyticsService.ReportEvent(key, new Dictionary<string, object>
        {
            [Parameters.BoosterType] = SaltmereAnalyticsValues.EnumName(boosterType),
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
            [Parameters.BoosterStartSource] = SaltmereAnalyticsValues.EnumName(startSource),
        });

    /// <summary>
    /// The amount is passed on as given, zero or negative included. For example, 50 of a kind from
    /// a shop drone becomes a BoosterStarted event with type "ShopDroneResource", amount 50 and the
    /// kind's analytics name. That name is looked up while the payload is built, so a lookup that
    /// throws means no event is sent.
    /// </summary>
    private void TrackReservesEarn(string boosterType, ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind) =>
        _analyticsService.ReportEvent(Keys.BoosterStarted, new Dictionary<string, object>
        {
            [Parameters.BoosterType] = boosterType,
            [Parameters.ResourceKind] = _reserveKindAnalyticsNamesData.GetName(reserveKind),
            [Parameters.Amount] = amount,
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
        });
}
