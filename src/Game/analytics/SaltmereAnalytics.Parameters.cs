/*
 * Holds the texts used inside analytics events: parameter keys, and some fixed values such as
 * tutorial step names. The nested classes group them by use, with general keys at the top and the
 * base payload, UI and tutorial texts below. There is no logic here; trackers and payload services
 * read the constants when they build an event. Most values come from nameof, so renaming such a
 * constant also changes the text that is sent, while one with a literal can be renamed freely.
 */
namespace Brindlewick.Saltmere.Analytics;

public static partial class SaltmereAnalytics
{
    /// <summary>Parameter keys.</summary>
    public static class Parameters
    {
        /// <summary>
        /// The key under which the whole base payload is sent, not one of its entries. It needs a
        /// literal because the nested class BasePayload already takes that name in this scope, and
        /// nameof would give "BasePayloadParameter".
        /// </summary>
        public const string BasePayloadParameter = "BasePayload";

        public const string Placement = nameof(Placement);
        public const string AdShowResult = nameof(AdShowResult);
        public const string AdClicked = nameof(AdClicked);
        public const string IsPaused = nameof(IsPaused);
        public const string IsFocused = nameof(IsFocused);

        /// <summary>
        /// ShopDroneUnlockTracker fills this with the spawner's tile, passed through
        /// SaltmereAnalyticsValues.Coordinate, and sends it along with ShopName, ResourceKind and
        /// Amount.
        /// </summary>
        public const string TileCoordinate = nameof(TileCoordinate);
        public const string TotalUnlockedTilesCount = nameof(TotalUnlockedTilesCount);
        public const string UnlockCost = nameof(UnlockCost);
        public const string TotalUnlockedBuildingsCount = nameof(TotalUnlockedBuildingsCount);
        public const string UpgradeLevel = nameof(UpgradeLevel);
        public const string ConversionPointName = nameof(ConversionPointName);
        public const string Resources = nameof(Resources);
        /// <summary>
        /// The text sent is "CustomersMin", without the prefix. Replacing the literal with nameof
        /// would send "MapZonLockerCustomersMin" and so start a different key.
        /// </summary>
        public const string MapZonLockerCustomersMin = "CustomersMin";
        public const string MapZoneLockerConditionTag = nameof(MapZoneLockerConditionTag);
        public const string Amount = nameof(Amount);
        public const string MapAreaTitle = nameof(MapAreaTitle);
        public const string CustomerSpawnerTitle = nameof(CustomerSpawnerTitle);
        public const string ShopName = nameof(ShopName);
        public const string ResourceKind = nameof(ResourceKind);
        public const string BoosterType = nameof(BoosterType);
        public const string BoosterPurchaseKind = nameof(BoosterPurchaseKind);
        public const string BoosterStartSource = nameof(BoosterStartSource);

        /// <summary>Keys of the "BasePayload" dictionary: the project's first, then the gameplay scene's.</summary>
        public static class BasePayload
        {
            /// <summary>
            /// ProjectBasePayloadService writes the entries from here to RewardedVideosWatchCount,
            /// in this order, afresh for each event. The timestamp is the UTC install time in whole
            /// Unix seconds, and the day is rounded up: 30 hours after install is 1.25 days, sent
            /// as 2.
            /// </summary>
            public const string AppInstallTimestamp = nameof(AppInstallTimestamp);
            public const string AppDayFromInstall = nameof(AppDayFromInstall);
            public const string SessionNumber = nameof(SessionNumber);
            public const string SecondsPassedGlobal = nameof(SecondsPassedGlobal);
            public const string SecondsPassedSession = nameof(SecondsPassedSession);
            /// <summary>
            /// Goes up with each dismissed interstitial, while RewardedVideosWatchCount goes up
            /// only for videos watched to their reward, so the two numbers do not measure the same
            /// thing.
            /// </summary>
            public const string InterstitialsWatchCount = nameof(InterstitialsWatchCount);
            public const string RewardedVideosWatchCount = nameof(RewardedVideosWatchCount);

            /// <summary>
            /// ProjectBasePayloadService writes none of the entries from here on; they describe the
            /// state of a gameplay scene, so an event sent outside one should not be expected to
            /// carry them.
            /// </summary>
            public const string UnlockedShopsCount = nameof(UnlockedShopsCount);
            public const string UnlockedTilesCount = nameof(UnlockedTilesCount);
            public const string CustomerCountPerInterval = nameof(CustomerCountPerInterval);
            public const string CustomerSpawnerCount = nameof(CustomerSpawnerCount);
            public const string PlayerTileCoordinate = nameof(PlayerTileCoordinate);
            public const string PlayerPosition = nameof(PlayerPosition);
            public const string CompletedMapAreaCount = nameof(CompletedMapAreaCount);
            public const string ResourcesAmount = nameof(ResourcesAmount);
            public const string MapZoneLockers = nameof(MapZoneLockers);
        }

        /// <summary>Placements of popups and buttons, and the parameter keys only UI events carry.</summary>
        public static class Ui
        {
            public const string BarnUpgrades = nameof(BarnUpgrades);
            public const string BarnUpgradesUpgrade = nameof(BarnUpgradesUpgrade);
            public const string BoosterPopup = nameof(BoosterPopup);
            public const string BoosterPopupPurchase = nameof(BoosterPopupPurchase);
            public const string BoosterCountdownButton = nameof(BoosterCountdownButton);
            public const string HappinessHintPanel = nameof(HappinessHintPanel);
            public const string QuestTarget = nameof(QuestTarget);
            public const string QuestCompletePanel = nameof(QuestCompletePanel);
            public const string ProgressPopup = nameof(ProgressPopup);
            public const string ProgressPopupTab = nameof(ProgressPopupTab);
            public const string ShopUpgradesScreen = nameof(ShopUpgradesScreen);
            public const string ShopUpgradesScreenUpgrade = nameof(ShopUpgradesScreenUpgrade);
            public const string ShopDroneResources = nameof(ShopDroneResources);
            public const string CustomerSpawnerExtraTransport = nameof(CustomerSpawnerExtraTransport);
            public const string CustomerSpawnerUpgrade = nameof(CustomerSpawnerUpgrade);
            public const string DroppableResourcesButton = nameof(DroppableResourcesButton);
            public const string ConversionPointResource = nameof(ConversionPointResource);

            /// <summary>
            /// The constants from here on are parameter keys, while those above name the popup or
            /// button itself.
            /// </summary>
            public const string BarnUpgradePurchaseKind = nameof(BarnUpgradePurchaseKind);
            public const string ProgressPopupTabName = nameof(ProgressPopupTabName);
            public const string ShopUpgradeKind = nameof(ShopUpgradeKind);
        }

        /// <summary>Tutorial step names (values of "Step") and the keys of the tutorial event.</summary>
        public static class Tutorial
        {
            public const string Step = nameof(Step);
            /// <summary>
            /// Sent as "CustomerIndex", so search analytics data for that text and not for the
            /// constant's name.
            /// </summary>
            public const string CustomerNumber = "CustomerIndex";
            public const string ShopDronePathTileIndex = nameof(ShopDronePathTileIndex);

            /// <summary>
            /// The code says reserve where the sent text says resource, here and in the next
            /// constant. Both literals must stay as they are for the steps to keep their names in
            /// the data.
            /// </summary>
            public const string SourceReserveHarvested = "ResourceHarvested";
            public const string SourceReserveUploaded = "ResourceUploaded";
            public const string CustomerProcessed = nameof(CustomerProcessed);
            /// <summary>
            /// The sent step name "PierBuilt" shares no word with the constant, so only this line
            /// links the two.
            /// </summary>
            public const string CustomerSpawnerTileUnlocked = "PierBuilt";
            public const string ShopDronePathTileUnlocked = nameof(ShopDronePathTileUnlocked);
            /// <summary>
            /// A tutorial step, one letter pair longer than the event key ShopDroneUnlock; mixing
            /// them up compiles, as both are plain strings.
            /// </summary>
            public const string ShopDroneUnlocked = nameof(ShopDroneUnlocked);
        }
    }
}
