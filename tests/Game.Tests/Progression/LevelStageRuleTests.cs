/*
 * Pins down how an amount maps to a stage number, counted from 1, and to its progress range, where
 * a threshold belongs to the stage it opens and the last stage has no upper end.
 */
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Tests.Progression;

public sealed class LevelStageRuleTests
{
    private static readonly int[] Thresholds = [0, 100, 300];

    [Theory]
    [InlineData(0, 1, 0, 100)]
    [InlineData(99, 1, 0, 100)]
    [InlineData(100, 2, 100, 300)]
    [InlineData(299, 2, 100, 300)]
    [InlineData(300, 3, 300, 300)]
    [InlineData(5000, 3, 300, 300)]
    public void An_amount_belongs_to_the_stage_that_begins_at_or_below_it(int amount, int stage, int from, int to)
    {
        var (actualStage, progress) = LevelStageRule.Calculate(Thresholds, amount);

        Assert.Equal(stage, actualStage);
        Assert.Equal((from, to, amount), (progress.From, progress.To, progress.Now));
    }

    [Fact]
    public void The_open_ended_top_stage_reads_full() => Assert.Equal(1f, LevelStageRule.Calculate(Thresholds, 5000).Progress.Value);

    /// <summary>
    /// 200 lies 100 into the span of 200 between 100 and 300.
    /// </summary>
    [Fact]
    public void Progress_within_a_stage_is_its_share() => Assert.Equal(0.5f, LevelStageRule.Calculate(Thresholds, 200).Progress.Value);

    /// <summary>
    /// 3 is below the first threshold of 10, so the stage is held at 1 and the progress at 0
    /// instead of going negative.
    /// </summary>
    [Fact]
    public void An_amount_below_the_first_threshold_is_stage_1_at_no_progress()
    {
        var (stage, progress) = LevelStageRule.Calculate([10, 100], 3);

        Assert.Equal((1, 0f), (stage, progress.Value));
    }

    [Fact]
    public void No_entries_give_no_stage() => Assert.Throws<InvalidOperationException>(() => LevelStageRule.Calculate([], 5));
}
