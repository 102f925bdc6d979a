/*
 * Gives a test its own save directory together with the storage services that work in it. Each
 * factory call builds a new service with a new serializer over the same paths, so saving through
 * one and asking for another makes the second depend on the files alone. Read and Write go round
 * the services, to inspect a saved file or to plant one before a service opens it.
 */
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

/// <summary>A temporary data folder with every store over it, named as the default content names the files.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public SaveFolder()
    {
        Paths = new PersistentFilePathsProvider(new PersistentFilePathsData
        {
            MapTilesStorageFileName = "tiles.json",
            ReservesStorageFileName = "reserves.json",
            ReservesIncomeStorageFileName = "income.json",
            ConversionPointsStorageFileName = "conversion.json",
            BuildingsStorageFileName = "buildings.json",
            LevelsStorageFileName = "levels.json",
            QuestsStorageFileName = "quests.json",
            MapCollectablesStorageFileName = "collectables.json",
            BoostersStorageFileName = "boosters.json",
            ProductsStorageFileName = "products.json",
        }, _folder.Path);
    }

    public IPersistentFilePathsProvider Paths { get; }

    /// <summary>
    /// This method hides the framework's File class inside this type, so the methods below have to
    /// write System.IO.File in full.
    /// </summary>
    public string File(string name) => _folder.File(name);

    public string[] FileNames() => _folder.FileNames();

    /// <summary>
    /// Throws when the file does not exist, so a test that reads a store's file needs it to have
    /// been saved first.
    /// </summary>
    public string Read(string name) => System.IO.File.ReadAllText(File(name));

    /// <summary>
    /// Replaces the whole content of an existing file, or creates it.
    /// </summary>
    public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);

    public ReserveKindsStorageService Reserves() => new(Paths, SaveFileSerializer.Create());
    public ReserveIncomeStorageService Income() => new(Paths, SaveFileSerializer.Create());
    public BuildingsStorageService Buildings() => new(Paths, SaveFileSerializer.Create());
    public MapTilesStorageService Tiles() => new(Paths, SaveFileSerializer.Create());
    public ConversionPointsStorageService ConversionPoints() => new(Paths, SaveFileSerializer.Create());
    public QuestsStorageService Quests() => new(Paths, SaveFileSerializer.Create());
    public MapCollectablesStorageService Collectables() => new(Paths, SaveFileSerializer.Create());
    public BoostersStorageService Boosters() => new(Paths, SaveFileSerializer.Create());
    public ProductsStorageService Products() => new(Paths, SaveFileSerializer.Create());

    public void Dispose() => _folder.Dispose();
}
