/*
 * Starts whole game runs: one test checks that the loading scene gives way to gameplay, the other
 * prints what a 600-frame run leaves behind.
 */
namespace Brindlewick.Saltmere.Tests.App;

public sealed class LaunchTests
{
    [Fact]
    public void The_game_goes_from_loading_into_gameplay()
    {
        using var run = new GameRun().Started();

        Assert.True(run.StepUntilGameplay());

        Assert.Equal(["Loading", "Gameplay"], run.LoadedScenes);
        Assert.NotNull(run.Launch!.GameplayScope);
    }
}
/// <summary>
/// Asserts nothing, so it fails only on an exception, for instance when the events file does not
/// exist.
/// </summary>
public sealed class LaunchProbe
{
    [Fact]
    public void Probe()
    {
        using var log = new Brindlewick.Saltmere.Tests.Support.LogCapture();
        using var run = new GameRun().Started();
        run.StepFrames(600);
        // Quitting before the printout lets it include what shutdown logs and writes.
        run.Quit();
        foreach (var l in log.Lines) System.Console.WriteLine($"LOG {l.Level} {l.Message}");
        foreach (var e in run.Analytics.Events) System.Console.WriteLine($"EVT {e.Name} {e.Time} {e.Frame}");
        foreach (var f in System.IO.Directory.GetFiles(run.DataFolder, "*", System.IO.SearchOption.AllDirectories)) System.Console.WriteLine("FILE " + f);
        System.Console.WriteLine(System.IO.File.ReadAllText(run.DataFile("analytics/events.jsonl")));
    }
}
