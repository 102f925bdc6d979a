/*
 * Checks Progress, the share of the way from a start to a goal.
 */
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Utils;

public sealed class ProgressTests
{
    /// <summary>
    /// An empty span, 5 to 5, gives 1 at the goal and 0 below it. Overshooting, 12 of 10, is
    /// clamped to 1 yet does not count as completed.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 1f, true)]
    [InlineData(4, 5, 5, 0f, false)]
    [InlineData(3, 0, 10, 0.3f, false)]
    [InlineData(12, 0, 10, 1f, false)]
    [InlineData(-2, 0, 10, 0f, false)]
    [InlineData(10, 0, 10, 1f, true)]
    public void Value_is_the_clamped_share_and_only_the_exact_goal_completes(int now, int from, int to, float value, bool completed)
    {
        var progress = new Progress(now, from, to);

        Assert.Equal(value, progress.Value, 5);
        Assert.Equal(completed, progress.IsCompleted);
    }

    [Fact]
    public void Text_names_the_span_and_the_value() => Assert.Equal("(100 -> 300 = 0.5)", new Progress(200, 100, 300).ToString());
}
