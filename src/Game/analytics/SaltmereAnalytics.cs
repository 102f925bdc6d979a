/*
 * Names the events the game reports, split into general keys and a nested group for UI
 * interactions. The trackers import this class with using static and pass a key to ReportEvent,
 * together with parameters whose names come from the other part of this partial class. Since the
 * values are compile-time constants, an assembly built against them keeps the old text until it is
 * rebuilt. Renaming a constant set by nameof changes the event that is sent.
 */
namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Every event key and parameter key the game sends through <see cref="Brindlewick.Utils.Analytics.IAnalyticsService"/>,
/// byte for byte. A constant's value is its own name unless it says otherwise; the value is what is sent.
/// </summary>
public static partial class SaltmereAnalytics
{
    /// <summary>Event keys.</summary>
    public static class Keys
    {
        public const string AppStarted = nameof(AppStarted);
        /// <summary>
        /// Sent at most once per process, because GameplayLoadedTrackingService remembers that it
        /// has reported.
        /// </summary>
        public const string GameplayLoaded = nameof(GameplayLoaded);
        public const string ApplicationPaused = nameof(ApplicationPaused);
        public const string ApplicationFocused = nameof(ApplicationFocused);
        public const string ApplicationQuit = nameof(ApplicationQuit);

        public const string InterstitialNotAvailable = nameof(InterstitialNotAvailable);
        /// <summary>
        /// The ad constants speak of revealing and dismissing, but the sent texts speak of start
        /// and completion, hence the literals here and below.
        /// </summary>
        public const string InterstitialRevealFailed = "InterstitialStartFailed";
        public const string InterstitialHasRevealed = "InterstitialHasStart";
        /// <summary>
        /// Sent for each interstitial dismissal, so "Complete" in the text does not mean the ad was
        /// seen to its end.
        /// </summary>
        public const string InterstitialDismissed = "InterstitialComplete";
        public const string RewardedVideoNotAvailable = nameof(RewardedVideoNotAvailable);
        public const string RewardedVideoRevealFailed = "RewardedVideoStartFailed";
        /// <summary>
        /// The text is "RewardedVideoStart", while the interstitial counterpart is
        /// "InterstitialHasStart"; the two do not follow one pattern, so neither can be worked out
        /// from the other.
        /// </summary>
        public const string RewardedVideoHasRevealed = "RewardedVideoStart";
        /// <summary>
        /// Also sent for videos closed early; the show result passed with the event tells them
        /// apart.
        /// </summary>
        public const string RewardedVideoDismissed = "RewardedVideoComplete";

        public const string TileUnlocked = nameof(TileUnlocked);
        public const string BuildingUnlocked = nameof(BuildingUnlocked);
        public const string ShopProductLevelUpgrade = nameof(ShopProductLevelUpgrade);
        public const string ShopProductionDurationUpgrade = nameof(ShopProductionDurationUpgrade);
        /// <summary>
        /// Parameters.Ui holds a constant with the same name and text, but that one names a UI
        /// element, not an event.
        /// </summary>
        public const string CustomerSpawnerUpgrade = nameof(CustomerSpawnerUpgrade);
        public const string ConversionPointUnlock = nameof(ConversionPointUnlock);
        public const string MapZoneLockerCreated = nameof(MapZoneLockerCreated);
        public const string MapZoneLockerCompleted = nameof(MapZoneLockerCompleted);
        public const string MapZoneLockerConditionCompleted = nameof(MapZoneLockerConditionCompleted);
        public const string MapAreaStarted = nameof(MapAreaStarted);
        public const string MapAreaUnlocked = nameof(MapAreaUnlocked);
        public const string CustomerSpawnerUnlocked = nameof(CustomerSpawnerUnlocked);
        public const string ShopDroneUnlock = nameof(ShopDroneUnlock);
        public const string BoosterStarted = nameof(BoosterStarted);
        public const string BoosterDurationIncreased = nameof(BoosterDurationIncreased);
        public const string TutorialStep = nameof(TutorialStep);

        public const string TownIncome = nameof(TownIncome);
        public const string TownConsume = nameof(TownConsume);
        public const string Harvest = nameof(Harvest);
        public const string SoftCurrencyIncome = nameof(SoftCurrencyIncome);

        /// <summary>The three UI-interaction event keys.</summary>
        public static class Ui
        {
            /// <summary>
            /// Reached as Keys.Ui, apart from Parameters.Ui, which holds the placements and extra
            /// keys that go with these events.
            /// </summary>
            public const string PopupShowed = nameof(PopupShowed);
            public const string PopupHidden = nameof(PopupHidden);
            public const string ButtonClicked = nameof(ButtonClicked);
        }
    }
}
