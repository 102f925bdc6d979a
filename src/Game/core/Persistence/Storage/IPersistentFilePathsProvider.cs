/*
 * Tells each store where its save file lies: a store such as BuildingsStorageService reads its
 * property once, in its constructor, and keeps the text, so paths must be final before then.
 */
namespace Brindlewick.Saltmere.Persistence;

/// <summary>The full path of every save file.</summary>
public interface IPersistentFilePathsProvider
{
    string MapTilesStorageFilePath { get; }
    string ReservesStorageFilePath { get; }
    string ReservesIncomeStorageFilePath { get; }
    string ConversionPointsStorageFilePath { get; }
    string BuildingsStorageFilePath { get; }
    string LevelsStorageFilePath { get; }
    string QuestsStorageFilePath { get; }
    string MapCollectablesStorageFilePath { get; }
    string BoostersStorageFilePath { get; }
    string ProductsStorageFilePath { get; }
}
