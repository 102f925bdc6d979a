/*
 * Proves that the default pack's checks catch a single wrong value or a missing file. Each
 * BadValues row goes through the same path: a fresh copy of the pack, one edit at a JSON path, a
 * load with the game's own manifest, then a comparison of the exception's file, entry and problem.
 * The other test deletes a file and compares the full message. Rows address the default content by
 * index, such as _bindings[3], so reordering or removing entries in those tables can make a row
 * hit another value. Copies are disposed after each case, so cases do not affect one another.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>Puts one bad value into a copy of the default pack and reads the loader's verdict.</summary>
public sealed class ContentRuleTests
{
    // File, the JSON path of the value to replace, the bad value as JSON text, and the entry and problem expected.
    public static TheoryData<string, string, string, string, string> BadValues => new()
    {
        { "tables/reserve-kinds.json", "_bindings[0]._initialAmount", "-1", "_bindings[0]", "the initial amount is negative" },
        { "tables/reserve-kinds.json", "_bindings[3]._icon", "\"Icons/Whaet\"", "_bindings[3]", "\"Icons/Whaet\" is not a reserve icon the game draws" },
        { "tables/products.json", "_bindings[0]._gradeDefinitions", "[]", "_bindings[0]", "the product has no grades" },
        { "tables/products.json", "_bindings[0]._gradeDefinitions[1]._levelsCount", "0", "_bindings[0]", "every grade spans at least one level" },
        { "tables/tiles.json", "_bindings[0]._tileTemplate", "''", "_bindings[0]", "the tile names no template" },
        { "tables/tiles.json", "_bindings[0]._tileTemplate", "'Ground/Gras'", "_bindings[0]", "the tile template \"Ground/Gras\" is not one the map, building or harvest template builders make" },
        { "tables/tiles.json", "_bindings[0]._tileTemplate", "'Water/Lake'", "_bindings[0]", "the tile template \"Water/Lake\" is not one the map, building or harvest template builders make" },
        { "tables/map-zone-lockers.json", "_templateBindings[2]._template", "''", "_templateBindings[2]", "the locker names no view template" },
        { "tables/building-kinds.json", "_bindings[1]._readableName", "''", "_bindings[1]", "the building kind has no readable name" },
        { "tables/customers.json", "_customers[1]._template", "''", "_customers[1]", "the customer names no template" },
        { "tables/shop-drone-configs.json", "_bindings[0]._droneData._capacity", "0", "_bindings[0]", "the drone's capacity is below 1" },
        { "tables/shop-drone-configs.json", "_bindings[0]._droneData._reserveKindToHarvest", "null", "_bindings[0]", "the drone harvests no reserve kind" },
        { "tables/vehicles.json", "_vehicles[0]._empty", "false", "_vehicles", "the first vehicle must be the empty \"no vehicle\" entry" },
        { "tables/vehicles.json", "_vehicles[1]._empty", "true", "_vehicles[1]", "only the first vehicle may be the empty entry" },
        { "tables/analytics-names-products.json", "_bindings[3]._name", "''", "_bindings[3]", "the analytics name is empty" },
        { "tables/customer-generator.json", "Products[1].ProductId", "null", "Products[1]", "the entry names no product" },
        { "tables/customer-generator.json", "Spawners[0].SpawnerId", "null", "Spawners[0]", "the entry names no spawner" },
        { "tables/customer-generator.json", "Products[3].ProductId", "{ 'name': 'Bread', 'guid': '1ccbab75-c513-465d-901a-4ebe62f99517' }", "Products", "the product Bread has two rows" },
        { "tables/customer-generator.json", "Products", "[{ 'ProductId': { 'name': 'Bread', 'guid': '1ccbab75-c513-465d-901a-4ebe62f99517' }, 'Priority': 1 }]", "Products", "the product Jam has no generation row" },
        { "tables/customer-generator.json", "Spawners", "[]", "Spawners", "the spawner RoadStop has no generation row" },
        { "settings/ads.json", "MaxAdsRewardKey", "' '", "MaxAdsRewardKey", "the setting is empty" },
        { "settings/attribution.json", "DevKey", "''", "DevKey", "the setting is empty" },
        { "settings/sdk.json", "Ads.DisplayFailureRate", "1.5", "Ads.DisplayFailureRate", "DisplayFailureRate must be between 0 and 1" },
        { "settings/sdk.json", "Ads.BannerRetrySeconds", "0", "Ads.BannerRetrySeconds", "BannerRetrySeconds must be above 0 and at most 60 s" },
        { "reserves/reserves-particles.json", "_streamAttractor.RemainingLifetimeThreshold", "NaN", "_streamAttractor.RemainingLifetimeThreshold", "NaN is not a finite number" },
        { "startup/release.json", "FixedDeltaTime", "1e-8", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
        { "startup/debug.json", "FixedDeltaTime", "NaN", "FixedDeltaTime", "NaN is not a finite number" },
        { "startup/release.json", "FixedDeltaTime", "1e30", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
        { "startup/release.json", "FixedDeltaTime", "Infinity", "FixedDeltaTime", "Infinity is not a finite number" },
        { "tables/customer-generator.json", "Interval", "0", "Interval", "the interval must be positive" },
        { "tables/customer-generator.json", "Interval", "NaN", "Interval", "NaN is not a finite number" },
        { "tables/customer-generator.json", "Delay", "-1", "Delay", "the delay must not be negative" },
        { "tables/customer-generator.json", "Delay", "Infinity", "Delay", "Infinity is not a finite number" },
        { "tables/vehicles.json", "_vehicles[1]._moveSpeed", "-9", "_vehicles[1]", "the move speed must not be negative" },
        { "tables/vehicles.json", "_vehicles[1]._moveSpeed", "-Infinity", "_vehicles[1]._moveSpeed", "-Infinity is not a finite number" },
        { "tables/vehicles.json", "_vehicles[2]._template", "'Vehicles/Broom'", "_vehicles[2]", "the vehicle template \"Vehicles/Broom\" is not one the player's template builders make" },
        { "tables/skins.json", "_skins[1]._template", "'Skins/Pirate'", "_skins[1]", "the skin template \"Skins/Pirate\" is not one the player's template builders make" },
        { "player/player-character.json", "MoveSpeed", "0", "MoveSpeed", "MoveSpeed must be a positive number" },
        { "player/player-character.json", "CameraDistanceAtFullRun", "10", "CameraDistanceAtFullRun", "the camera pulls back while running, so this is at least the rest distance" },
        { "haptics/haptic-data.json", "_buttonClick._intensity", "1.5", "_buttonClick", "intensity and sharpness lie in 0 to 1" },
        { "haptics/haptic-data.json", "_infinite._sharpness", "-0.1", "_infinite", "intensity and sharpness lie in 0 to 1" },
        { "haptics/haptic-data.json", "_infinite._intensity", "NaN", "_infinite._intensity", "NaN is not a finite number" },
        { "persistence/file-paths.json", "_reservesStorageFileName", "'prefs.json'", "_reservesStorageFileName", "'prefs.json' is a file the game itself keeps in the data folder" },
        { "persistence/file-paths.json", "_questsStorageFileName", "'Saltmere.log'", "_questsStorageFileName", "'Saltmere.log' is a file the game itself keeps in the data folder" },
        { "persistence/file-paths.json", "_levelsStorageFileName", "'analytics'", "_levelsStorageFileName", "'analytics' is a file the game itself keeps in the data folder" },
        { "persistence/file-paths.json", "_boostersStorageFileName", "'saltmere.lock'", "_boostersStorageFileName", "'saltmere.lock' is a file the game itself keeps in the data folder" },
        { "persistence/file-paths.json", "_boostersStorageFileName", "'.reserves.0.tmp'", "_boostersStorageFileName", "'.reserves.0.tmp' is named like the storage's own temporary or set-aside files" },
        { "persistence/file-paths.json", "_questsStorageFileName", "'quests.json.unreadable'", "_questsStorageFileName", "'quests.json.unreadable' is named like the storage's own temporary or set-aside files" },
        { "persistence/file-paths.json", "_productsStorageFileName", "'products.TMP'", "_productsStorageFileName", "'products.TMP' is named like the storage's own temporary or set-aside files" },
        { "persistence/file-paths.json", "_boostersStorageFileName", "'../boosters.json'", "_boostersStorageFileName", "'../boosters.json' is not a plain file name" },
        { "persistence/file-paths.json", "_boostersStorageFileName", "'Reserves.json'", "_boostersStorageFileName", "'Reserves.json' is already the file of _reservesStorageFileName" },
        { "startup/release.json", "TargetFps", "0", "TargetFps", "the target frame rate must be positive" },
        { "startup/release.json", "TargetFps", "-60", "TargetFps", "the target frame rate must be positive" },
        { "startup/release.json", "TargetFps", "1e20", "TargetFps", "expected a whole number, found 1E+20" },
        { "settings/sdk.json", "Ads.ConsentDialogState", "'Sometimes'", "Ads.ConsentDialogState", "\"Sometimes\" is not one of Unknown, Applies, DoesNotApply" },
        { "settings/sdk.json", "Ads.ConsentDialogState", "7", "Ads.ConsentDialogState", "7 is not one of Unknown, Applies, DoesNotApply" },
        { "settings/sdk.json", "Ads.ConsentDialogState", "'doesnotapply'", "Ads.ConsentDialogState", "\"doesnotapply\" is not one of Unknown, Applies, DoesNotApply" },
        { "buildings/construction-site.json", "_reserveAmountToBuild", "0", "_reserveAmountToBuild", "the price must be positive" },
        { "buildings/generator.json", "_incomeCooldown", "0", "_incomeCooldown", "the cooldown must be positive" },
        { "buildings/barn.json", "_upgradePricePerLevel", "[]", "_upgradePricePerLevel", "the barn has no upgrade price (one per level, at least one)" },
        { "buildings/barn.json", "_drones[1]._reserveKindToHarvest", "null", "_drones[1]", "the drone harvests no reserve kind" },
        { "buildings/conversion-point.json", "_sourceReserveAmount", "0", "_sourceReserveAmount", "the batch must take at least 1" },
        { "buildings/placements.json", "_placements[0]._tileId", "{ 'name': 'Grass', 'guid': 'e453a755-cb19-49aa-98a5-10b6b71969e6' }", "_placements[0]", "the tile's template \"Ground/Grass\" is not one the building template builders make" },
        { "harvest/harvest.json", "_plants[0]._template", "'Plants/Palm'", "_plants[0]", "\"Plants/Palm\" is not a plant template the harvest builds" },
        { "harvest/harvest.json", "_plants[1]._template", "'Plants/Tree'", "_plants[1]", "\"Plants/Tree\" is tuned twice" },
        { "harvest/harvest.json", "_plants[0]._reserveKind", "null", "_plants[0]", "the plant yields no reserve kind" },
        { "harvest/harvest.json", "_plants[2]._initialHp", "0", "_plants[2]", "the hit points must be positive" },
        { "harvest/harvest.json", "_plants[0]._hpFullRecoverySeconds", "0", "_plants[0]", "the regrowth time must be positive" },
        { "harvest/harvest.json", "_plants[0]._hpRecoveryDelaySeconds", "-1", "_plants[0]", "the regrowth delay cannot be negative" },
        { "harvest/harvest.json", "_fishSchools[0]._fishCount", "0", "_fishSchools[0]", "a school has at least one fish" },
        { "harvest/harvest.json", "_fishSchools[0]._vacuumingSlowDownMultiplier", "2", "_fishSchools[0]", "the slow-down factor lies within 0..1" },
        { "harvest/harvest.json", "_fishSchools", "[]", "_fishSchools", "the template \"Water/Pond\" has no row" },
        { "tables/tiles.json", "_bindings[2]._harvest[1]._template", "'Plants/Cactus'", "_bindings[2]._harvest[1]", "\"Plants/Cactus\" is not a template the harvest builds" },
        { "tables/tiles.json", "_bindings[2]._harvest[1]._template", "'Plants/Trees'", "_bindings[2]._harvest[1]", "\"Plants/Trees\" is not a template the harvest builds" },
        { "tables/tiles.json", "_bindings[4]._harvest[0]._offsetZ", "3.5", "_bindings[4]._harvest[0]", "the offset leaves the tile (at most 3 units each way)" },
        { "tables/tiles.json", "_bindings[2]._harvest", "[]", "_bindings[2]", "a \"Plants/BerryBushes\" tile holds plants or fish, but the row lists none in _harvest" },
        { "tables/tiles.json", "_bindings[7]._harvest", "[]", "_bindings[7]", "a \"Water/FishSchool\" tile holds plants or fish, but the row lists none in _harvest" },
        { "quests/main-chain.json", "_containers[1]._quests[0]._data._target._coordinates.X", "4", "_containers[1]._quests[0]", "the target's tile (4, 4) holds nothing that yields Wheat" },
        { "quests/tutorial-steps.json", "_steps[3]._sourceReserveTileCoordinate.Y", "3", "_steps[3]", "the source's tile (3, 3) holds nothing that yields Wheat" },
        { "player/tools.json", "VacuumHpPerSecond", "0", "VacuumHpPerSecond", "VacuumHpPerSecond must be a positive number" },
        { "player/tools.json", "StartTool", "'Hammer'", "StartTool", "\"Hammer\" is not one of None, Chopping, Vacuuming, VacuumingSuper" },
        { "player/tools.json", "VacuumSound", "null", "VacuumSound", "the vacuums need their looping sound" },
        { "tables/shops.json", "_bindings[0]._sourceReserveAmountPerProduction", "0", "_bindings[0]", "the source amount per production is below 1" },
        { "tables/shops.json", "_bindings[1]._productionDuration._baseParameterValue", "0", "_bindings[1]", "_productionDuration: the base value must lie above 0 and at most 3600 s" },
        { "tables/shops.json", "_bindings[2]._productLevelPrices._nextParameterValueMultiplier", "-1", "_bindings[2]", "_productLevelPrices: the multiplier per level must be positive" },
        { "tables/shops.json", "_bindings[3]._queueCapacity", "0", "_bindings[3]", "the queue capacity is below 1" },
        { "tables/shops.json", "_bindings[0]._sourceReserveKind", "null", "_bindings[0]", "the shop takes no source reserve kind" },
        { "tables/shops.json", "_bindings[0]._productParticleColor", "'red'", "_bindings[0]", "the product particle colour \"red\" is not #RRGGBB" },
        { "tables/shops.json", "_bindings[0]._productionDuration._baseParameterValue", "NaN", "_bindings[0]._productionDuration._baseParameterValue", "NaN is not a finite number" },
        { "quests/main-chain.json", "_containers[0]._quests[0]._data._target['$type']", "'Chopper'", "_containers[0]._quests[0]._data._target", "\"Chopper\" is not a kind of QuestTargetData" },
        { "quests/main-chain.json", "_containers[1]._quests[0]._data._reward._amount", "0", "_containers[1]._quests[0]", "the reward must pay a positive amount" },
        { "quests/main-chain.json", "_containers[0]._quests[0]._data._target._coordinates.X", "12", "_containers[0]._quests[0]", "the target's tile (12, 3) is not on the map" },
        { "quests/main-chain.json", "_sourceId", "null", "_sourceId", "the chain names no quest source id" },
        { "quests/order-boards.json", "_boards[0]._sourceId", "{ 'name': 'MainQuestChain', 'guid': '8486af3d-e000-4538-8e55-092586e2a8d6' }", "_boards[0]", "the quest source id MainQuestChain is used twice" },
        { "quests/order-boards.json", "_boards[0]._duration", "0", "_boards[0]", "the duration must be positive" },
        { "quests/order-boards.json", "_boards[0]._containers", "[]", "_boards[0]", "the board has no containers" },
        { "quests/order-boards.json", "_boards[0]._containers[1]._quests[1]._data._target._reserveKind", "null", "_boards[0]._containers[1]._quests[1]", "a delivery names the reserve kind the player hands over" },
        { "quests/tutorial-steps.json", "_steps[1]._container", "'Harvest'", "_steps[1]", "no container of the main chain is named 'Harvest'" },
        { "quests/tutorial-steps.json", "_steps[3]._questIndex", "1", "_steps[3]", "the container 'FirstCustomers' has no quest at 1" },
        { "quests/tutorial-steps.json", "_steps[0]._tileToUnlockCoordinate.Y", "20", "_steps[0]", "the tile (3, 20) is not on the map" },
        { "quests/tutorial-steps.json", "_steps[0]._welcomeMessageHideDelay", "-1", "_steps[0]", "the welcome message's delays must not be negative" },
        { "quests/tutorial-steps.json", "_steps[3]._customerSpawnerParameters.CustomerId", "null", "_steps[3]", "the step names no customer" },
        { "quests/tutorial-steps.json", "_steps[7]._droneMapGuideId", "null", "_steps[7]", "the drone's map guide is not a guide of the map" },
        { "quests/tutorial-steps.json", "_steps[4]._mapGuideId", "null", "_steps[4]", "the map guide is not a guide of the map" },
        { "quests/tutorial-steps.json", "_steps[2]['$type']", "'PetTutorialData'", "_steps[2]", "\"PetTutorialData\" is not a kind of TutorialStepData" },
        { "tables/tiles.json", "_bindings[8]._buildingKind", "{ 'name': 'Barn', 'guid': 'b0bb1c1c-c021-4dd4-b5c6-ec4a56ba1026' }", "_bindings[8]", "has no row in the shops table" },
        { "agents/attractions.json", "_attractions[0]._template", "'Attractions/Wheel'", "_attractions[0]", "\"Attractions/Wheel\" is not an attraction template" },
        { "agents/attractions.json", "_attractions[1]._mapAreaTicket", "{ 'name': 'Bread', 'guid': '1ccbab75-c513-465d-901a-4ebe62f99517' }", "_attractions[1]", "the ticket Bread is sold by no map-area shop" },
        { "agents/attractions.json", "_attractions[0]._idleDurationMax", "1", "_attractions[0]", "the stay runs from a minimum of 0 or more to a maximum no shorter" },
        { "tables/tiles.json", "_bindings[16]._buildingKind", "{ 'name': 'Barn', 'guid': 'b0bb1c1c-c021-4dd4-b5c6-ec4a56ba1026' }", "_bindings[16]", "has no row in the shops table" },
        { "agents/customer-spawner-controls.json", "_upgradeReserveKind", "null", "_upgradeReserveKind", "the spawner upgrades name no reserve kind" },
        { "agents/customer-spawner-controls.json", "_extraTransportRewardedVideoPlacement", "''", "_extraTransportRewardedVideoPlacement", "the rewarded-video placement is empty" },
        { "agents/shop-drones.json", "_rewardedReserveAmountRatio", "1.5", "_rewardedReserveAmountRatio", "the ratio must lie between 0 and 1" },
        { "agents/shop-drones.json", "_wakeUpWalkSpeed", "0", "_wakeUpWalkSpeed", "the walking speed must be positive" },
        { "settings/sdk.json", "Ads.InitializationLatencySeconds", "1e20", "Ads.InitializationLatencySeconds", "InitializationLatencySeconds must lie in 0 to 60 s" },
        { "settings/sdk.json", "Ads.LoadLatencySeconds", "1e300", "Ads.LoadLatencySeconds", "LoadLatencySeconds must lie in 0 to 60 s" },
        { "settings/sdk.json", "Ads.DisplayLatencySeconds", "1e7", "Ads.DisplayLatencySeconds", "DisplayLatencySeconds must lie in 0 to 5 s" },
        { "settings/sdk.json", "Ads.RewardedCountdownSeconds", "1e9", "Ads.RewardedCountdownSeconds", "RewardedCountdownSeconds must lie in 0 to 300 s" },
        { "settings/sdk.json", "Ads.AutoCloseSeconds", "-1", "Ads.AutoCloseSeconds", "AutoCloseSeconds must lie in 0 to 300 s" },
        { "settings/sdk.json", "Ads.BannerRetrySeconds", "1e12", "Ads.BannerRetrySeconds", "BannerRetrySeconds must be above 0 and at most 60 s" },
        { "sounds/sounds.json", "_sounds[0]._clips[0].Duration", "1e6", "_sounds[0]", "clip 0 lasts at most 30 s" },
        { "sounds/sounds.json", "_sounds[0]._clips[0].Duration", "3600", "_sounds[0]", "clip 0 lasts at most 30 s" },
        { "tables/shops.json", "_bindings[0]._queueCapacity", "1000000000", "_bindings[0]", "the queue capacity is above 50" },
        { "tables/shops.json", "_bindings[0]._earnValue._nextParameterValueMultiplier", "1e30", "_bindings[0]", "_earnValue: the multiplier per level is at most 10" },
        { "tables/shops.json", "_bindings[1]._productionDuration._baseParameterValue", "1e30", "_bindings[1]", "_productionDuration: the base value must lie above 0 and at most 3600 s" },
        { "tables/shops.json", "_bindings[0]._saleMultiplier", "1e30", "_bindings[0]", "the sale multiplier lies above 0 and at most 1" },
        { "tables/shops.json", "_bindings[0]._customerConsumeCooldown", "1e30", "_bindings[0]", "the customer consume cooldown lies in 0 to 3600 s" },
        { "tables/customer-spawners.json", "_bindings[0]._data.Upgrade._initialUpgradeCost", "-50", "_bindings[0]", "the first upgrade's price is negative" },
        { "tables/customer-spawners.json", "_bindings[0]._data.Upgrade._upgradeCostMultiplier", "1e30", "_bindings[0]", "the price at the last level does not fit a reserve amount" },
        { "boosters/boosters.json", "_boosters[3]._averageIncomeMultiplier", "1e30", "_boosters[3]", "a bank's income multiplier lies above 0 and at most 100" },
        { "map/tiles-unlock-cost-multiplier.json", "_multiplier", "1e30", "_multiplier", "the multiplier lies in 0 to 10" },
        { "tables/customer-spawners.json", "_bindings[0]._data.Upgrade._upgradeCustomersRate", "-2", "_bindings[0]", "the customer rates must not be negative" },
    };

    /// <summary>
    /// Where a value is refused decides the entry a row expects. A value that cannot be read as its
    /// field's type, or is not finite, is reported at the field: a _moveSpeed of -Infinity gives
    /// _vehicles[1]._moveSpeed. A readable value that breaks a rule about a table row is reported
    /// at that row: -9 gives just _vehicles[1]. NaN needs its own check because every ordered
    /// comparison with it is false, so a test like "below 0 or above 10" would let it pass. 1e30 is
    /// finite, so only an upper limit stops it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_stops_the_load_naming_file_entry_and_problem(string file, string path, string badValue, string entry, string problem)
    {
        // The replacement lets rows be written with single quotes: 'Ground/Gras' becomes a
        // double-quoted JSON text and '' becomes an empty one. Numbers, null, false, NaN and lists
        // contain no quotes of their own and go through unchanged, as do rows already written with
        // escaped double quotes. A bad value therefore cannot contain an apostrophe, since it
        // would turn into a quote and break the JSON. The path is not converted, because the
        // single quotes in ['$type'] belong to the path syntax. It has to point at a value that
        // the default file really contains.
        using var files = InlinePack.CopyOfDefault().Edit(file, path, badValue.Replace('\'', '"'));

        // Throws accepts exactly ContentException, so a load that succeeds fails the case, and so
        // does one that ends in some other exception, such as a null reference inside a rule. The
        // full game manifest is needed here, because many rows are wrong only in relation to
        // another file. Setting a quest target's X to 12 is fine as a number, but the tile (12, 3)
        // is not on the map; giving a shop tile the Barn kind is a valid reference, but Barn has
        // no row in the shops table.
        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        // The file is compared whole, in the pack's form with forward slashes. For rules that span
        // files this pins which side gets the blame: the one holding the edited value. The ticket
        // Bread is reported in agents/attractions.json, not in the table of shops that fail to
        // sell it, and a tutorial step naming the container 'Harvest' is reported in
        // quests/tutorial-steps.json, not in the main chain. A new rule across files should report
        // the place a content editor has to change, or its row here will not match.
        Assert.Equal(file, error.File);
        Assert.StartsWith(entry, error.Entry);
        // Only the end is compared, so a row may leave out the beginning of a message; "has no row
        // in the shops table" does so for two different tiles. What is given must match to the
        // last character. Numbers appear as the loader prints them, not as the row writes them: a
        // TargetFps of 1e20 is expected back as 1E+20. Parts that were not edited come from the
        // default pack, such as the 3 in "(12, 3)" when only X is set to 12, so moving that quest
        // target changes the expected text too.
        Assert.EndsWith(problem, error.Problem);
    }

    // A file the pack or the game's templates need, deleted: the message names that file, not a file that uses it.
    [Theory]
    [InlineData("ids/products.json")]
    [InlineData("ids/building-kinds.json")]
    [InlineData("behaviour-trees/customer.json")]
    [InlineData("behaviour-trees/drone.json")]
    public void A_missing_file_is_named_itself(string file)
    {
        // Each case deletes from its own copy, so the other cases still find the file. The order
        // of checks inside the loader matters here. Tables refer to products by id, for example
        // the Bread and Jam rows of the customer generator; if references were resolved while
        // ids/products.json was missing, the first complaint would be about an unknown id in some
        // table. Absence therefore has to be reported before any such reference is judged. The
        // behaviour trees stand for files that are not id lists but are required all the same.
        using var files = InlinePack.CopyOfDefault();
        // Root is the folder of the copy on disk, and the file must be a relative path:
        // Path.Combine drops the first part when the second is rooted, and the deletion would then
        // happen outside the copy. File.Delete does not complain when the file itself does not
        // exist, so a misspelt name in the list above would remove nothing. Such a case still
        // fails, because the pack stays complete and the message expected below never comes.
        File.Delete(Path.Combine(files.Root, file));

        // Here the whole message is compared, unlike in the test of bad values, since nothing in
        // it depends on the content of the pack. The only variable part is the path, repeated as
        // it stands in the list above. "(file)" fills the position of the entry, because a missing
        // file has no line or JSON path to name. The wording is the same for id files and
        // behaviour trees, and the loader tests expect it for a missing table as well, so a change
        // to it has to be made in both classes.
        Assert.Equal($"Invalid content in {file}, (file): the file is missing", files.LoadError(DefaultContent.CreateManifest()));
    }
}
