using Brindlewick.Saltmere.Levels.Panels;

namespace Brindlewick.Saltmere.Tests.Progression.Panels;

/// <summary>The happiness panel's income bonus text, worked out from a stage's multiplier alone.</summary>
public sealed class LevelHappinessBonusTextTests
{
    [Theory]
    [InlineData(1f, "0%", 0)]
    [InlineData(1.1f, "+10%", 1)]
    [InlineData(1.25f, "+25%", 1)]
    [InlineData(0.8f, "-20%", -1)]
    [InlineData(1.005f, "0%", 0)]
    [InlineData(0.95f, "-5%", -1)]
    public void The_income_bonus_reads_as_a_signed_percentage(float multiplier, string text, int sign) =>
        Assert.Equal((text, sign), LevelHappinessProgressPanel.FormatBonus(multiplier));
}
