/*
 * Checks the culture the game runs with, and that ProjectStartup applies its configuration on
 * Initialize and puts the earlier physics step back on Dispose. The recording settings let the
 * test read what startup set.
 */
using System.Globalization;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class ProjectStartupTests
{
    [Theory]
    [InlineData(0.5, "P0", "50%")]
    [InlineData(0.125, "P1", "12.5%")]
    [InlineData(1234.5, "N1", "1,234.5")]
    public void The_run_culture_prints_percentages_with_no_space_before_the_sign(double value, string format, string text) =>
        Assert.Equal(text, value.ToString(format, SaltmereCulture.Create()));

    [Fact]
    public void Startup_applies_its_configuration_and_dispose_restores_the_physics_step_that_was_there_before()
    {
        var host = new HeadlessHost();
        // Differs from the configured 0.01, so the last assertion can tell a restored step from
        // one left as configured.
        host.Context.Time.FixedDeltaTime = 1f / 30f;
        var settings = new RecordingProcessSettings();
        var startup = new ProjectStartup(
            new ProjectStartupConfig { TargetFps = 45, FixedDeltaTime = 0.01f, IsEngineLoggerEnabled = false },
            host.Context.Time, settings);

        startup.Initialize();

        Assert.Equal(45, host.Context.Time.TargetFrameRate);
        Assert.Equal(0.01f, host.Context.Time.FixedDeltaTime);
        Assert.False(settings.IsEngineLogEnabled);
        Assert.Equal("50%", 0.5.ToString("P0", settings.Culture));
        // Sharing the invariant culture's CompareInfo means that culture-sensitive text comparison
        // and sorting follow invariant rules, whatever the number formats are.
        Assert.Same(CultureInfo.InvariantCulture.CompareInfo, settings.Culture!.CompareInfo);

        startup.Dispose();

        Assert.Equal(1f / 30f, host.Context.Time.FixedDeltaTime);
    }
}
