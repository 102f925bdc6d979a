using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

/// <summary>
/// The stores whose text grows with play (the reserves' amounts and records, the quests' sources) up to a full
/// map's: once the auto-save's rounds have warmed the file writer, the rounds that write the grown texts allocate
/// nothing: neither the stores' texts nor the writer's buffers grow.
/// </summary>
public sealed class GrowingSaveAllocationTests
{
    [Fact]
    public void Auto_saves_of_texts_grown_to_a_full_map_s_size_allocate_nothing()
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var reserves = scope.Resolve<ReserveKindsStorageService>();
        var quests = scope.Resolve<QuestsStorageService>();
        // The resting texts are about a full map's (some 3,600 and 1,000 characters): the rounds size the writer's
        // buffers and lists by them, then records added between frames, as play adds them, take both texts well past.
        Grow(reserves, quests, 0, 1);
        AutoSaveWarmUp.Run(run);
        Grow(reserves, quests, 1, 11);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.StepSeconds(GameplayStorageServicesAutoLoadSave.SaveIntervalSeconds * 2);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // The rounds wrote the grown texts (a pause saves and waits until the writer has them on disk).
        run.Context.Application.NotifyPause(true);
        var paths = scope.Resolve<IPersistentFilePathsProvider>();
        Assert.Contains(Key(10), File.ReadAllText(paths.ReservesStorageFilePath));
        Assert.Contains(Key(10), File.ReadAllText(paths.QuestsStorageFilePath));
    }

    private static void Grow(ReserveKindsStorageService reserves, QuestsStorageService quests, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            reserves.Add(Key(i), 1_000_000 + i);
            quests.GetOrCreate(new QuestSourceIdModel { SourceId = Key(i) });
        }
    }

    private static string Key(int i) => $"grown-{i:D4}-0000-0000-0000-000000000000";
}
