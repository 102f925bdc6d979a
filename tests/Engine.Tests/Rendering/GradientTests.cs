/*
 * Evaluates one red-to-blue gradient in both modes, with colour keys at 0.25 and 0.75 and alpha
 * keys at 0 and 1, and then an empty gradient.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class GradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    // Keys given out of order: the gradient reads them in time order.
    private static Gradient RedToBlue(GradientMode mode) => new(
        [new GradientColorKey(Blue, 0.75f), new GradientColorKey(Red, 0.25f)],
        [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0f)], mode);

    /// <summary>
    /// Blend at 0.625 is (0.625 - 0.25) / 0.5 = 0.75 of the way to blue, with alpha 1 - 0.625.
    /// Fixed takes the first key at or after the time, so 0.25 is still red while alpha already
    /// reads 0.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, 0f, 1f, 0f, 1f)]
    [InlineData(GradientMode.Blend, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(GradientMode.Blend, 0.625f, 0.25f, 0.75f, 0.375f)]
    [InlineData(GradientMode.Blend, 1f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, 0.5f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, 0.25f, 1f, 0f, 0f)]
    public void Reads_the_keys_around_the_time_holding_the_end_keys_outside_them(GradientMode mode, float time, float red, float blue, float alpha)
    {
        var c = RedToBlue(mode).Evaluate(time);
        Assert.Equal((red, blue, alpha), (MathF.Round(c.R, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3)));
    }

    [Fact]
    public void A_gradient_without_keys_reads_opaque_white() => Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
}
