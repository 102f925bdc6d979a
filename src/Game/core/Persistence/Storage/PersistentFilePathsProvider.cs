/*
 * Builds save file paths on demand from the two values handed in at construction: a path property
 * picks its name from the designer data and passes it to InDataFolder. Only text is joined here;
 * the stores do the reading and writing.
 */
namespace Brindlewick.Saltmere.Persistence;

/// <summary>Each save file's path: the persistent data folder, "/", then the file name from the designer data.</summary>
public sealed class PersistentFilePathsProvider : IPersistentFilePathsProvider
{
    private readonly PersistentFilePathsData _fileNames;
    private readonly string _persistentDataFolder;

    public PersistentFilePathsProvider(PersistentFilePathsData fileNames, string persistentDataFolder)
    {
        _fileNames = fileNames;
        _persistentDataFolder = persistentDataFolder;
    }

    public string MapTilesStorageFilePath => InDataFolder(_fileNames.MapTilesStorageFileName);
    /// <summary>
    /// Used by ReserveKindsStorageService, while the income path goes to
    /// ReserveIncomeStorageService. A store rewrites its file whole, so with equal names one
    /// store's save would replace the other's records.
    /// </summary>
    public string ReservesStorageFilePath => InDataFolder(_fileNames.ReservesStorageFileName);
    public string ReservesIncomeStorageFilePath => InDataFolder(_fileNames.ReservesIncomeStorageFileName);
    public string ConversionPointsStorageFilePath => InDataFolder(_fileNames.ConversionPointsStorageFileName);
    public string BuildingsStorageFilePath => InDataFolder(_fileNames.BuildingsStorageFileName);
    public string LevelsStorageFilePath => InDataFolder(_fileNames.LevelsStorageFileName);
    public string QuestsStorageFilePath => InDataFolder(_fileNames.QuestsStorageFileName);
    public string MapCollectablesStorageFilePath => InDataFolder(_fileNames.MapCollectablesStorageFileName);
    public string BoostersStorageFilePath => InDataFolder(_fileNames.BoostersStorageFileName);
    public string ProductsStorageFilePath => InDataFolder(_fileNames.ProductsStorageFileName);

    /// <summary>
    /// The slash is put in whatever the folder ends with, so the folder comes without one: "saves"
    /// and "tiles.json" give "saves/tiles.json".
    /// </summary>
    private string InDataFolder(string fileName) => _persistentDataFolder + "/" + fileName;
}
