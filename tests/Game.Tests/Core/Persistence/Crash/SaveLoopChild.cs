using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine.IO;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

/// <summary>
/// The child process of the crash test: loads the stores from a folder and saves them in a loop, reporting each
/// file it has replaced, until the write and step the test chose, where it kills itself.
/// </summary>
internal static class SaveLoopChild
{
    public const string FolderVariable = "SALTMERE_SAVE_LOOP_FOLDER";
    public const string KillPointVariable = "SALTMERE_SAVE_LOOP_KILL_AT";
    public const string ReplacedLine = "replaced ";
    public const string KillingLine = "killing";

    /// <summary>The kill point as the test passes it: the write, counted from 1 over every file, and its step.</summary>
    public static string KillPoint(int write, AtomicWriteStep step) => $"{write.ToString(CultureInfo.InvariantCulture)}:{step}";

    public static void Run(string folder, string killPoint)
    {
        var parts = killPoint.Split(':');
        var killWrite = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var killStep = Enum.Parse<AtomicWriteStep>(parts[1]);
        var writes = 0;
        AtomicFile.StepReached = (path, step) =>
        {
            if (step == AtomicWriteStep.TemporaryOpened) writes++;
            if (step == AtomicWriteStep.Replaced) Report(ReplacedLine + Path.GetFileName(path));
            if (writes != killWrite || step != killStep) return;
            Report(KillingLine);
            Process.GetCurrentProcess().Kill();
        };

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
        }
    }

    private static void Report(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
