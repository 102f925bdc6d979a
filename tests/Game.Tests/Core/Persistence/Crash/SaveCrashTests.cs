using System.Diagnostics;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

public sealed class SaveCrashTests
{
    private const int Kills = 20;

    [Fact]
    public void Killing_a_saving_process_at_any_moment_never_leaves_an_unreadable_file()
    {
        using var folder = new TempFolder();
        var random = new Random(6);

        for (var kill = 0; kill < Kills; kill++)
        {
            KillWhileSaving(folder.Path, TimeSpan.FromMilliseconds(random.Next(0, 40)));

            foreach (var file in Directory.GetFiles(folder.Path, "*.json"))
            {
                var text = File.ReadAllText(file);
                if (Path.GetFileName(file) == "prefs.json") Assert.True(new PreferencesStore(file).HasKey("rounds"), file);
                else Assert.True(SaveFileSerializer.Read(SaveFileSerializer.Create(), text) is { Count: > 0 }, $"{file} holds no records");
            }
            Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable"));
        }

        var paths = SaveLoopFiles.Paths(folder.Path);
        var reserves = new ReserveKindsStorageService(paths, SaveFileSerializer.Create());
        reserves.LoadIfNeeded();
        new MapTilesStorageService(paths, SaveFileSerializer.Create()).LoadIfNeeded();
        new QuestsStorageService(paths, SaveFileSerializer.Create()).LoadIfNeeded();
        new PreferencesStore(SaveLoopFiles.PrefsFile(folder.Path));
        Assert.Equal(["prefs.json", "quests.json", "reserves.json", "tiles.json"], folder.FileNames());
        Assert.True(reserves.TryGet("gold", out _));
    }

    private static void KillWhileSaving(string folder, TimeSpan after)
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
        using var child = Process.Start(start)!;
        try
        {
            var line = child.StandardOutput.ReadLine();
            if (line != SaveLoopChild.ReadyLine) Assert.Fail($"the saving child did not start: {line} {child.StandardError.ReadToEnd()}");
            Thread.Sleep(after);
            // A child that died by itself would leave the test checking far less than a kill mid-save.
            if (child.HasExited) Assert.Fail($"the saving child stopped on its own: {child.StandardError.ReadToEnd()}");
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }
}
