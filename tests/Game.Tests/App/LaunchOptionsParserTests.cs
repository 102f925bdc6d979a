/*
 * Checks how LaunchOptionsParser.TryParse turns an argument array into a LaunchOptions value or a
 * refusal. Accepted cases compare the whole result with an expected LaunchOptions, so an option
 * that sets a wrong or an extra property fails them too. Refused cases need a false return and a
 * given piece of the error text. The calls share no state, so each array stands alone.
 */
using Brindlewick.Saltmere.App;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class LaunchOptionsParserTests
{
    /// <summary>
    /// The value "-7" shows that a single leading dash does not make an argument an option, while
    /// "--headless" after "--content" is refused as a missing value.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var ok = LaunchOptionsParser.TryParse(
            ["--data-dir", "/tmp/d", "--content", "pack", "--frames", "300", "--screenshot", "s.png", "--seed", "-7", "--test-scene", "--msaa", "--skip-start-screen", "--debug-panel", "--check-content", "other"],
            out var options, out _);
        // Headless is parsed in a call of its own because the first list asks for a screenshot,
        // which is refused without a window.
        var headlessOk = LaunchOptionsParser.TryParse(["--headless", "--frames", "5"], out var headless, out _);

        Assert.True(ok && headlessOk);
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/d", ContentDir = "pack", Frames = 300, Screenshot = "s.png", Seed = -7, TestScene = true, Msaa = true, SkipStartScreen = true, DebugPanel = true, CheckContent = "other" }, options);
        Assert.Equal(new LaunchOptions { Frames = 5, Headless = true }, headless);
    }

    [Fact]
    public void Bench_runs_in_the_window_for_the_frames_given()
    {
        Assert.True(LaunchOptionsParser.TryParse(["--bench", "--frames", "120"], out var options, out _));
        Assert.Equal(new LaunchOptions { Bench = true, Frames = 120 }, options);
    }

    [Fact]
    public void No_options_run_the_game_in_a_window_until_closed()
    {
        Assert.True(LaunchOptionsParser.TryParse([], out var options, out _));
        Assert.Equal(new LaunchOptions(), options);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--seed", "1.5", "--seed")]
    [InlineData("--data-dir", null, "--data-dir needs a value")]
    [InlineData("--content", "--headless", "--content needs a value")]
    [InlineData("--fullscreen", null, "Unknown option \"--fullscreen\"")]
    [InlineData("--headless", null, "--headless needs --frames")]
    [InlineData("--bench", "--headless", "--bench times the window")]
    [InlineData("--data-dir", "", "--data-dir needs a path, not an empty text")]
    [InlineData("--content", " ", "--content needs a path, not an empty text")]
    [InlineData("--screenshot", "", "--screenshot needs a path, not an empty text")]
    [InlineData("--check-content", null, "--check-content needs a value")]
    public void Bad_options_are_refused_with_a_message_naming_them(string name, string? value, string expected)
    {
        // A null value leaves the option as the last argument, which gives "needs a value"; an
        // empty or blank text is passed on as a value and gives "needs a path" instead.
        string[] args = value is null ? [name] : [name, value];

        Assert.False(LaunchOptionsParser.TryParse(args, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_screenshot_without_a_window_is_refused()
    {
        // The frame count is given so that the refusal comes from the screenshot and not from
        // "--headless needs --frames".
        Assert.False(LaunchOptionsParser.TryParse(["--headless", "--frames", "5", "--screenshot", "s.png"], out _, out var error));
        Assert.Contains("--screenshot needs a window", error);
    }
}
