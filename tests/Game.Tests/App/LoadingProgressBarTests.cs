/*
 * Checks the two sources that move a LoadingProgressBar: real progress given to SetProgress, and
 * fake steps that run on game time once Initialize is called. Both may only raise the fill, and
 * the label follows it.
 */
namespace Brindlewick.Saltmere.Tests.App;

public sealed class LoadingProgressBarTests
{
    [Fact]
    public void A_new_bar_is_empty_and_shows_0_percent()
    {
        var scene = new LoadingBarScene();

        Assert.Equal(0f, scene.Bar.Fill);
        Assert.Equal("0%", scene.Label);
    }

    /// <summary>
    /// The fill keeps the exact ratio while the label rounds down: 0.999 is 99.9 percent and shows
    /// "99%". After 0.5, a ratio of 0.3 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, 0.5f, "50%")]
    [InlineData(new[] { 0.999f }, 0.999f, "99%")]
    [InlineData(new[] { 0.5f, 0.3f }, 0.5f, "50%")]
    [InlineData(new[] { 0.7f, 0.7f }, 0.7f, "70%")]
    [InlineData(new[] { 0.2f, 1f }, 1f, "100%")]
    public void Real_progress_raises_the_fill_never_lowers_it_and_shows_the_floor_of_the_percentage(
        float[] ratios, float fill, string label)
    {
        var scene = new LoadingBarScene();

        foreach (var ratio in ratios) scene.Bar.SetProgress(ratio);

        Assert.Equal(fill, scene.Bar.Fill);
        Assert.Equal(label, scene.Label);
    }

    [Fact]
    public void Fake_steps_advance_on_scaled_time_and_stop_at_their_limit()
    {
        var scene = new LoadingBarScene(interval: 0.1f, step: 0.25f, limit: 0.6f);
        scene.Bar.Initialize();

        scene.StepSeconds(0.1f);
        Assert.Equal(0.25f, scene.Bar.Fill);
        // At scale zero no game time passes, so a second of frames adds no step.
        scene.Host.Context.Time.TimeScale = 0f;
        scene.StepSeconds(1f);
        Assert.Equal(0.25f, scene.Bar.Fill);
        scene.Host.Context.Time.TimeScale = 1f;
        // Steps go from 0.25 to 0.5, and the next would reach 0.75, so the limit holds the fill at
        // 0.6.
        scene.StepSeconds(1f);

        Assert.Equal(0.6f, scene.Bar.Fill);
        Assert.Equal("60%", scene.Label);
    }

    [Fact]
    public void Real_progress_above_the_limit_is_kept_while_fake_steps_go_on()
    {
        var scene = new LoadingBarScene(interval: 0.1f, step: 0.25f, limit: 0.6f);
        scene.Bar.Initialize();
        scene.StepSeconds(1f);

        scene.Bar.SetProgress(0.8f);
        // Ten more intervals pass here; a step that simply wrote its limit would pull the fill
        // back to 0.6.
        scene.StepSeconds(1f);

        Assert.Equal(0.8f, scene.Bar.Fill);
        Assert.Equal("80%", scene.Label);
    }
}
