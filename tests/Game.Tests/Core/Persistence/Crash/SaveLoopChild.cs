using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

/// <summary>The child process of the crash test: loads the stores from a folder and saves them in a loop until killed.</summary>
internal static class SaveLoopChild
{
    public const string FolderVariable = "SALTMERE_SAVE_LOOP_FOLDER";
    public const string ReadyLine = "saving";

    public static void Run(string folder)
    {
        var paths = SaveLoopFiles.Paths(folder);
        var reserves = new ReserveKindsStorageService(paths, SaveFileSerializer.Create());
        var tiles = new MapTilesStorageService(paths, SaveFileSerializer.Create());
        var quests = new QuestsStorageService(paths, SaveFileSerializer.Create());
        var prefs = new PreferencesStore(SaveLoopFiles.PrefsFile(folder));
        ICompoundModelStorageService[] stores = [reserves, tiles, quests];
        foreach (var store in stores) store.LoadIfNeeded();

        for (var round = 0; ; round++)
        {
            var gold = reserves.GetOrAdd("gold").GetOrAdd<ReserveAmountModel>();
            gold.Amount++;
            tiles.GetOrAdd(new Vector2Int(tiles.GetOrAdd(Vector2Int.Zero).GetOrAdd<MapTileConsumedReservesModel>().Amount++ % 40, round % 40));
            quests.GetOrCreate(new QuestSourceIdModel { SourceId = "main" }).GetOrAdd<QuestsStateModel>().GetQuestStateModel(round % 50).Amount++;
            foreach (var store in stores) store.SaveIfPossible();
            prefs.SetInt("rounds", prefs.GetInt("rounds", 0) + 1);
            if (round == 0)
            {
                Console.Out.WriteLine(ReadyLine);
                Console.Out.Flush();
            }
        }
    }
}
