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
    public void Window_run_shows_the_scene_with_east_on_the_right_and_north_ahead()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display to open a window on.");
        var shot = Path.Combine(_dataDir, "shots", "shot.png");

        var outcome = DesktopProgram.Run("--data-dir", _dataDir, "--frames", "300", "--screenshot", shot);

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

    [Fact]
    public void Headless_run_plays_its_frames_and_writes_the_log()
    {
        var outcome = DesktopProgram.Run("--headless", "--data-dir", _dataDir, "--frames", "60");

        Assert.True(outcome.ExitCode == 0, $"Exit code {outcome.ExitCode}:\n{outcome.Output}");
        AssertLogHasNoErrors();
    }

    [Fact]
    public void Bad_option_stops_with_exit_code_2_and_says_why()
    {
        var outcome = DesktopProgram.Run("--frames", "many");

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("--frames", outcome.Output);
    }

    private void AssertLogHasNoErrors()
    {
        var log = Path.Combine(_dataDir, "saltmere.log");
        Assert.True(File.Exists(log), "No log file was written.");
        var errors = File.ReadLines(log).Where(line => line.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
