/*
 * Checks how GradientLerp merges the keys of two gradients and blends their values. The two inputs
 * have key times that differ between colour and alpha, so the times in the result show which keys
 * were used.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Utils.Extensions;

namespace Brindlewick.Saltmere.Tests.Utils;

public sealed class GradientLerpTests
{
    private static readonly Gradient RedFading = new(
        [new GradientColorKey(new Color(1f, 0f, 0f), 0f), new GradientColorKey(new Color(1f, 0f, 0f), 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

    /// <summary>
    /// A single key of each kind makes this gradient the same everywhere; its Fixed mode differs
    /// from the first gradient's so the test can tell whose mode is kept.
    /// </summary>
    private static readonly Gradient BlueSolid = new(
        [new GradientColorKey(new Color(0f, 0f, 1f), 0.5f)],
        [new GradientAlphaKey(1f, 0.25f)], GradientMode.Fixed);

    [Fact]
    public void The_blend_is_keyed_at_every_key_time_of_both_once_and_keeps_the_first_gradients_mode()
    {
        var blend = GradientLerp.Lerp(RedFading, BlueSolid, 0.5f);

        Assert.Equal([0f, 0.25f, 0.5f, 1f], blend.ColorKeys.Select(k => k.Time));
        Assert.Equal(GradientMode.Blend, blend.Mode);
        // Half of red at half alpha and half of solid blue.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.75f), blend.Evaluate(0.5f));
    }

    /// <summary>
    /// Without colour the alpha times 0, 1 and 0.25 are merged; without alpha the colour times 0, 1
    /// and 0.5. Both key lists of the result then share those times.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0f, 0.25f, 1f })]
    [InlineData(false, new[] { 0f, 0.5f, 1f })]
    public void Leaving_colour_or_alpha_out_keys_the_blend_at_the_other_kind_of_time_only(bool noColor, float[] times)
    {
        var blend = noColor ? GradientLerp.LerpNoColor(RedFading, BlueSolid, 2f) : GradientLerp.LerpNoAlpha(RedFading, BlueSolid, 2f);

        Assert.Equal(times, blend.ColorKeys.Select(k => k.Time));
        Assert.Equal(times, blend.AlphaKeys.Select(k => k.Time));
        // A t beyond 1 counts as 1: the blend reads as the second gradient.
        Assert.Equal(BlueSolid.Evaluate(0f), blend.Evaluate(0f));
    }
}
