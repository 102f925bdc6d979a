/*
 * Runs the whole program headless over a save that is not valid JSON, using a content copy with
 * the engine logger switched off, and checks that the error still reaches the console and the log
 * file.
 */
using Brindlewick.Saltmere.Tests.Content;
using Brindlewick.Saltmere.Tests.Smoke;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Desktop;

public sealed class DesktopLogTests
{
    [Fact]
    public void With_information_lines_switched_off_a_set_aside_save_still_reaches_console_and_log_file()
    {
        // Both startup files are edited, so the outcome does not depend on which one the run
        // reads.
        using var content = InlinePack.CopyOfDefault()
            .Edit("startup/debug.json", "IsEngineLoggerEnabled", "false")
            .Edit("startup/release.json", "IsEngineLoggerEnabled", "false");
        using var data = new TempFolder();
        File.WriteAllText(data.File("reserves.json"), "{ not json");

        // Far enough for the gameplay scene, whose stores read the saves, to load.
        var outcome = DesktopProgram.Run("--headless", "--frames", "180", "--data-dir", data.Path, "--content", content.Root);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("could not be read", outcome.Output);
        Assert.Contains(File.ReadLines(data.File("saltmere.log")), line => line.Contains("[error]") && line.Contains("reserves.json.unreadable"));
        // A missing quit line proves the switch took effect; otherwise the checks above would
        // prove little.
        Assert.DoesNotContain(File.ReadLines(data.File("saltmere.log")), line => line.Contains("[info]") && line.Contains("quit."));
    }
}
