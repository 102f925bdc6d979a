using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// The file name of each save file inside the persistent data folder. Names are plain file names: content that
/// named a folder or a path would let a data file write outside the data folder, so the loader refuses it.
/// </summary>
public sealed class PersistentFilePathsData
{
    /// <summary>Map tiles save file.</summary>
    [JsonProperty] private string _mapTilesStorageFileName = "";
    /// <summary>Reserves save file.</summary>
    [JsonProperty] private string _reservesStorageFileName = "";
    /// <summary>Reserve income save file.</summary>
    [JsonProperty] private string _reservesIncomeStorageFileName = "";
    /// <summary>Conversion points save file.</summary>
    [JsonProperty] private string _conversionPointsStorageFileName = "";
    /// <summary>Buildings save file.</summary>
    [JsonProperty] private string _buildingsStorageFileName = "";
    /// <summary>Levels file name; kept with the others though no store reads it.</summary>
    [JsonProperty] private string _levelsStorageFileName = "";
    /// <summary>Quests save file.</summary>
    [JsonProperty] private string _questsStorageFileName = "";
    /// <summary>Map collectables save file.</summary>
    [JsonProperty] private string _mapCollectablesStorageFileName = "";
    /// <summary>Boosters save file.</summary>
    [JsonProperty] private string _boostersStorageFileName = "";
    /// <summary>Products save file.</summary>
    [JsonProperty] private string _productsStorageFileName = "";

    public string MapTilesStorageFileName => _mapTilesStorageFileName;
    public string ReservesStorageFileName => _reservesStorageFileName;
    public string ReservesIncomeStorageFileName => _reservesIncomeStorageFileName;
    public string ConversionPointsStorageFileName => _conversionPointsStorageFileName;
    public string BuildingsStorageFileName => _buildingsStorageFileName;
    public string LevelsStorageFileName => _levelsStorageFileName;
    public string QuestsStorageFileName => _questsStorageFileName;
    public string MapCollectablesStorageFileName => _mapCollectablesStorageFileName;
    public string BoostersStorageFileName => _boostersStorageFileName;
    public string ProductsStorageFileName => _productsStorageFileName;

    /// <summary>Every file name with its field, in slot order.</summary>
    public IEnumerable<(string Field, string FileName)> FileNames =>
    [
        (nameof(_mapTilesStorageFileName), _mapTilesStorageFileName),
        (nameof(_reservesStorageFileName), _reservesStorageFileName),
        (nameof(_reservesIncomeStorageFileName), _reservesIncomeStorageFileName),
        (nameof(_conversionPointsStorageFileName), _conversionPointsStorageFileName),
        (nameof(_buildingsStorageFileName), _buildingsStorageFileName),
        (nameof(_levelsStorageFileName), _levelsStorageFileName),
        (nameof(_questsStorageFileName), _questsStorageFileName),
        (nameof(_mapCollectablesStorageFileName), _mapCollectablesStorageFileName),
        (nameof(_boostersStorageFileName), _boostersStorageFileName),
        (nameof(_productsStorageFileName), _productsStorageFileName),
    ];
}
