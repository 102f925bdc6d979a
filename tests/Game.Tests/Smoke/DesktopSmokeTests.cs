using Brindlewick.Saltmere.App;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>Runs the real program; the window run needs a display (a virtual one in CI).</summary>
[Trait("Category", "Smoke")]
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "saltmere-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [SkippableFact]
    public void Window_run_shows_the_test_scene_with_east_on_the_right_and_north_ahead()
    {
        DesktopProgram.SkipWithoutDisplay();
        var shot = Path.Combine(_dataDir, "shots", "shot.png");

        var outcome = DesktopProgram.Run("--test-scene", "--data-dir", _dataDir, "--frames", "300", "--screenshot", shot);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.True(File.Exists(shot), "No screenshot was written.");
        var image = PngImage.Read(shot);
        Assert.True(ScreenshotColours.Distinct(image) >= 5, "The screenshot is nearly blank.");
        var east = ScreenshotColours.Centre(image, ScreenshotColours.IsRed);
        var north = ScreenshotColours.Centre(image, ScreenshotColours.IsBlue);
        Assert.True(east is not null && north is not null, "The red and blue markers are not both in view.");
        Assert.True(east.Value.X > north.Value.X, $"The red marker east of the origin is drawn left ({east}) of the blue one north of it ({north}).");
        // Seen from the south and above, the farther northern marker sits higher up the picture.
        Assert.True(north.Value.Y < east.Value.Y, $"The blue marker north of the origin is drawn below ({north}) the red one ({east}).");
        AssertLogHasNoErrors();
    }

    [SkippableFact]
    public void Window_run_of_the_game_shows_the_loading_bar_first()
    {
        // The loading scene is up from the third frame. Its half-second wait is counted in game time while the
        // gameplay scene is built during it, in long frames, so the wait may be over in fewer than twenty.
        var image = ScreenshotOfTheGameAfter(frames: 6);

        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsAmber) > 0, "No amber bar fill on the loading screen.");
        Assert.Equal(0, ScreenshotColours.Share(image, ScreenshotColours.IsGrass));
    }

    [SkippableFact]
    public void Window_run_of_the_game_shows_the_map_under_the_world_camera_once_loaded()
    {
        var image = ScreenshotOfTheGameAfter(frames: 300);

        // The start tiles' grass around the character (partly hidden by the buildings standing on it, and west of it
        // the wheat field's soil), ringed by the frontier cells with their pay-in pads.
        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsGrass) > 0.06, "The start tiles' grass is not in view.");
        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsLockedGround) > 0.03, "No frontier cell is in view.");
        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsCoinGold) > 0.002, "No pay-in pad is in view.");
    }

    [SkippableFact]
    public void Window_run_of_the_game_walks_the_character_east_with_the_keys_to_the_edge_of_the_start_cells()
    {
        DesktopProgram.SkipWithoutDisplay();
        Skip.IfNot(WindowKeys.Available, "xdotool is needed to press keys in the window.");
        var shot = Path.Combine(_dataDir, "shots", "walked.png");
        // The event file, not the log: the release configuration leaves information lines out of the log.
        var events = Path.Combine(_dataDir, "analytics", "events.jsonl");

        var outcome = DesktopProgram.RunWhile(
            () => WindowKeys.HoldOnceLogged(events, "\"GameplayLoaded\"", "d", TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(60)),
            "--skip-start-screen", "--data-dir", _dataDir, "--frames", "1200", "--screenshot", shot);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        AssertLogHasNoErrors();
        // The camera follows the character; standing at the east edge of the start cells, their grass lies left of the picture's middle.
        var image = PngImage.Read(shot);
        var grass = ScreenshotColours.Centre(image, ScreenshotColours.IsGrass);
        Assert.True(grass is not null && grass.Value.X < image.Width / 2.0 - 100, $"The grass is centred at {grass}: the character did not walk east.");
    }

    [SkippableFact]
    public void Window_run_of_the_game_draws_the_hud_coin_counter_in_the_top_left_corner()
    {
        var image = ScreenshotOfTheGameAfter(frames: 300);
        var (width, height) = (image.Width * 3 / 10, image.Height / 7);

        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsCoinGold, 0, 0, width, height) > 0.01, "No coin icon in the top-left corner.");
        Assert.True(ScreenshotColours.Share(image, ScreenshotColours.IsHudPill, 0, 0, width, height) > 0.05, "No counter pill in the top-left corner.");
    }

    [SkippableFact]
    public void Window_run_of_the_game_opens_the_debug_panel_at_start_in_debug_builds_only()
    {
        AssertPanelShownInDebugBuildsOnly(ScreenshotOfTheGameAfter(frames: 200, "--debug-panel"));
    }

    // The panel stands in the top-left corner, a dark window over the bright map.
    private static void AssertPanelShownInDebugBuildsOnly(PngImage image)
    {
        var dark = ScreenshotColours.Share(image, ScreenshotColours.IsPanelBackground, 20, 240, 360, 300);
#if DEBUG
        Assert.True(dark > 0.6, $"No debug panel in the top-left corner ({dark:P0} dark).");
#else
        Assert.True(dark < 0.3, $"A release build showed a debug panel ({dark:P0} dark).");
#endif
    }

    [SkippableFact]
    public void Window_run_of_the_game_opens_the_debug_panel_with_f1_in_debug_builds()
    {
        DesktopProgram.SkipWithoutDisplay();
        Skip.IfNot(WindowKeys.Available, "xdotool is needed to press keys in the window.");
        var shot = Path.Combine(_dataDir, "shots", "panel.png");
        var events = Path.Combine(_dataDir, "analytics", "events.jsonl");

        var outcome = DesktopProgram.RunWhile(
            () => WindowKeys.HoldOnceLogged(events, "\"GameplayLoaded\"", "F1", TimeSpan.FromSeconds(0.3), TimeSpan.FromSeconds(60)),
            "--skip-start-screen", "--data-dir", _dataDir, "--frames", "900", "--screenshot", shot);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        AssertPanelShownInDebugBuildsOnly(PngImage.Read(shot));
    }

    [Fact]
    public void Headless_run_of_the_game_goes_through_loading_into_gameplay_and_reports_both()
    {
        var outcome = DesktopProgram.Run("--headless", "--data-dir", _dataDir, "--frames", "600");

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        var names = File.ReadLines(Path.Combine(_dataDir, "analytics", "events.jsonl"))
            .Select(line => (string)Newtonsoft.Json.Linq.JObject.Parse(line)["name"]!).ToList();
        Assert.True(names.IndexOf("AppStarted") is >= 0 and var started && started < names.IndexOf("GameplayLoaded"), string.Join(", ", names));
        AssertLogHasNoErrors();
    }

    [Fact]
    public void A_run_leaves_what_it_compiled_just_in_time_in_the_data_folder_for_the_next_launch()
    {
        var outcome = DesktopProgram.Run("--headless", "--data-dir", _dataDir, "--frames", "60");

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        var profile = new FileInfo(Path.Combine(_dataDir, DataFolderFiles.JitProfile));
        Assert.True(profile.Exists && profile.Length > 0, "No compile profile was left in the data folder.");
    }

    // Arguments are separated by "|", so an empty one can be written.
    [Theory]
    [InlineData("--frames|many", "--frames")]
    [InlineData("--data-dir|", "--data-dir needs a path")]
    [InlineData("--headless|--frames|5|--screenshot|shot.png", "--screenshot needs a window")]
    public void Bad_option_stops_with_exit_code_2_and_says_why(string args, string message)
    {
        var outcome = DesktopProgram.Run(args.Split('|'));

        Assert.True(outcome.ExitCode == 2, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains(message, outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    [SkippableTheory]
    [InlineData("a folder")]
    [InlineData("a path under a file")]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_says_so(string target)
    {
        DesktopProgram.SkipWithoutDisplay();
        Directory.CreateDirectory(_dataDir);
        var file = Path.Combine(_dataDir, "a-file");
        File.WriteAllText(file, "");
        var shot = target == "a folder" ? _dataDir : Path.Combine(file, "shot.png");

        var outcome = DesktopProgram.Run("--test-scene", "--data-dir", _dataDir, "--frames", "5", "--screenshot", shot);

        Assert.True(outcome.ExitCode == 1, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("Could not write the screenshot", outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    // In a window the content is read while the window opens: its fault still ends the run the same way.
    [SkippableTheory]
    [InlineData("data folder is a file", 1, "cannot be written")]
    [InlineData("content folder is missing", 3, "the content folder does not exist")]
    [InlineData("content folder is missing, in a window", 3, "the content folder does not exist")]
    public void A_run_that_cannot_start_stops_with_its_exit_code_and_one_line_saying_why(string problem, int exitCode, string message)
    {
        var inWindow = problem.EndsWith("in a window", StringComparison.Ordinal);
        if (inWindow) DesktopProgram.SkipWithoutDisplay();
        Directory.CreateDirectory(_dataDir);
        var fileInPlace = Path.Combine(_dataDir, "not-a-folder");
        File.WriteAllText(fileInPlace, "");
        string[] run = inWindow ? ["--frames", "5"] : ["--headless", "--frames", "5"];
        string[] args = problem == "data folder is a file"
            ? [.. run, "--data-dir", fileInPlace]
            : [.. run, "--data-dir", _dataDir, "--content", Path.Combine(_dataDir, "no-pack")];

        var outcome = DesktopProgram.Run(args);

        Assert.True(outcome.ExitCode == exitCode, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains(message, outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    [SkippableFact]
    public void A_window_run_without_a_display_stops_with_exit_code_1_and_says_how_to_run_headless()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check is the X11 one.");

        var outcome = DesktopProgram.RunWithoutDisplay("--data-dir", _dataDir, "--frames", "5");

        Assert.True(outcome.ExitCode == 1, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        Assert.Contains("--headless", outcome.Output);
    }

    private PngImage ScreenshotOfTheGameAfter(int frames, params string[] extra)
    {
        DesktopProgram.SkipWithoutDisplay();
        var shot = Path.Combine(_dataDir, "shots", "game.png");

        // A scripted run plays at once, as after a tap on the start screen.
        var outcome = DesktopProgram.Run(["--skip-start-screen", "--data-dir", _dataDir, "--frames", frames.ToString(), "--screenshot", shot, .. extra]);

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        AssertLogHasNoErrors();
        return PngImage.Read(shot);
    }

    private void AssertLogHasNoErrors()
    {
        var log = Path.Combine(_dataDir, "saltmere.log");
        Assert.True(File.Exists(log), "No log file was written.");
        var errors = File.ReadLines(log).Where(line => line.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
