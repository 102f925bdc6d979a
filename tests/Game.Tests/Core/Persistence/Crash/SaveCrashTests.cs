using System.Diagnostics;
using Brindlewick.Engine.IO;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

/// <summary>
/// A saving process killed at a chosen step of a chosen write. Its loop writes the reserves, tiles, quests and
/// preferences files in turn, so the first four writes find no file yet and the next four replace the child's own.
/// </summary>
public sealed class SaveCrashTests
{
    public static TheoryData<int, AtomicWriteStep> KillPoints()
    {
        var points = new TheoryData<int, AtomicWriteStep>();
        for (var write = 1; write <= 8; write++)
            foreach (var step in Enum.GetValues<AtomicWriteStep>()) points.Add(write, step);
        return points;
    }

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void Killed_at_any_step_of_a_write_every_file_holds_its_last_finished_write_and_nothing_unreadable(int write, AtomicWriteStep step)
    {
        using var folder = new TempFolder();

        var replaced = KillWhileSaving(folder.Path, write, step);

        // A kill before the rename leaves its temporary file; the next start clears it away.
        Assert.Equal(step != AtomicWriteStep.Replaced, Directory.GetFiles(folder.Path, ".*.tmp").Length > 0);
        foreach (var file in Directory.GetFiles(folder.Path, "*.json"))
        {
            var text = File.ReadAllText(file);
            if (Path.GetFileName(file) == "prefs.json") Assert.True(new PreferencesStore(file).HasKey("rounds"), file);
            else Assert.True(SaveFileSerializer.Read(SaveFileSerializer.Create(), text) is { Count: > 0 }, $"{file} holds no records");
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable"));

        var paths = SaveLoopFiles.Paths(folder.Path);
        var reserves = new ReserveKindsStorageService(paths, SaveFileSerializer.Create());
        reserves.LoadIfNeeded();
        new MapTilesStorageService(paths, SaveFileSerializer.Create()).LoadIfNeeded();
        new QuestsStorageService(paths, SaveFileSerializer.Create()).LoadIfNeeded();
        var prefs = new PreferencesStore(SaveLoopFiles.PrefsFile(folder.Path));

        Assert.Equal(replaced.Distinct().Order(StringComparer.Ordinal), folder.FileNames());
        // Each round adds one gold and one round before its writes: the files count the writes that finished.
        var gold = reserves.TryGet("gold", out var record) ? record.First<ReserveAmountModel>().Amount : 0;
        Assert.Equal(replaced.Count(f => f == "reserves.json"), gold);
        Assert.Equal(replaced.Count(f => f == "prefs.json"), prefs.GetInt("rounds", 0));
    }

    // Runs the child until it kills itself at the chosen point; returns the names of the files it replaced, in order.
    private static List<string> KillWhileSaving(string folder, int write, AtomicWriteStep step)
    {
        var testAssembly = typeof(SaveLoopChild).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", testAssembly },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DOTNET_STARTUP_HOOKS"] = testAssembly;
        start.Environment[SaveLoopChild.FolderVariable] = folder;
        start.Environment[SaveLoopChild.KillPointVariable] = SaveLoopChild.KillPoint(write, step);
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        try
        {
            for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine()) lines.Add(line);
            // A bound, not a timing: the child ends itself as soon as it reaches the point.
            if (!child.WaitForExit(TimeSpan.FromMinutes(1))) Assert.Fail("the saving child did not stop");
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.True(lines.LastOrDefault() == SaveLoopChild.KillingLine, $"the saving child stopped on its own: {child.StandardError.ReadToEnd()}");
        Assert.NotEqual(0, child.ExitCode);
        return lines.Where(l => l.StartsWith(SaveLoopChild.ReplacedLine, StringComparison.Ordinal)).Select(l => l[SaveLoopChild.ReplacedLine.Length..]).ToList();
    }
}
