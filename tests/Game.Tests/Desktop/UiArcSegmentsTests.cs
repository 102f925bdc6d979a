/*
 * Checks the segment count the UI renderer picks for an arc, from both sides: enough for
 * smoothness, no more than needed.
 */
using Brindlewick.Engine.Raylib;

namespace Brindlewick.Saltmere.Tests.Desktop;

public sealed class UiArcSegmentsTests
{
    // Corners and dots of the HUD as they stand on a 720-line screen, and a large dial.
    [Theory]
    [InlineData(4f, 90f, 3)]
    [InlineData(10f, 90f, 4)]
    [InlineData(23f, 360f, 22)]
    [InlineData(200f, 360f, 72)]
    public void An_arc_takes_as_few_segments_as_keep_every_chord_within_a_quarter_pixel(float radius, float sweep, int most)
    {
        var segments = UiRenderer.ArcSegments(radius, sweep, most: 72);

        // A chord strays from its arc by radius * (1 - cos(half step)): radius 4 over 90 degrees
        // gives 0.14 with 3 segments, but 0.30 with 2.
        var halfStep = sweep * MathF.PI / 180f / segments / 2f;
        Assert.InRange(radius * (1f - MathF.Cos(halfStep)), 0f, 0.25f + 1e-4f);
        Assert.InRange(segments, 2, most);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(float.NaN)]
    public void A_dot_too_small_to_see_its_curve_still_takes_two_segments(float radius) =>
        Assert.Equal(2, UiRenderer.ArcSegments(radius, 360f, most: 72));
}
