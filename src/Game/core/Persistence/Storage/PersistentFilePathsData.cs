/*
 * Carries the bare file names that PersistentFilePathsProvider joins to the data folder;
 * Newtonsoft.Json matches them by their underscored JSON names, and the init setters keep them
 * unchanged once the object is built.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>Designer data: the file name of every save file inside the persistent data folder.</summary>
public sealed class PersistentFilePathsData
{
    /// <summary>
    /// The attribute's text ties the property to its JSON entry: the property can be renamed in
    /// code alone, but a changed text no longer finds the existing entry and leaves the initial
    /// value.
    /// </summary>
    [JsonProperty("_mapTilesStorageFileName")] public string MapTilesStorageFileName { get; init; } = "";
    [JsonProperty("_reservesStorageFileName")] public string ReservesStorageFileName { get; init; } = "";
    [JsonProperty("_reservesIncomeStorageFileName")] public string ReservesIncomeStorageFileName { get; init; } = "";
    [JsonProperty("_conversionPointsStorageFileName")] public string ConversionPointsStorageFileName { get; init; } = "";
    [JsonProperty("_buildingsStorageFileName")] public string BuildingsStorageFileName { get; init; } = "";
    [JsonProperty("_levelsStorageFileName")] public string LevelsStorageFileName { get; init; } = "";
    [JsonProperty("_questsStorageFileName")] public string QuestsStorageFileName { get; init; } = "";
    [JsonProperty("_mapCollectablesStorageFileName")] public string MapCollectablesStorageFileName { get; init; } = "";
    [JsonProperty("_boostersStorageFileName")] public string BoostersStorageFileName { get; init; } = "";
    [JsonProperty("_productsStorageFileName")] public string ProductsStorageFileName { get; init; } = "";
}
