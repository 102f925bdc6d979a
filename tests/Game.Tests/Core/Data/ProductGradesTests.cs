/*
 * Checks how ProductsData turns a level into a grade and a grade into its first level, using one
 * product with three grades and one with none. Both directions rest on the running sums of the
 * grades' level counts.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Core.Data;

public sealed class ProductGradesTests
{
    private static readonly ProductId Bread = new("Bread", "0b1c2d3e-4f50-4a61-8b72-c3d4e5f60718");
    private static readonly ProductId Bare = new("Bare", "1b1c2d3e-4f50-4a61-8b72-c3d4e5f60718");

    // Levels counts 3, 5 and 2: levels 0-2 grade 0, 3-7 grade 1, 8 and above grade 2.
    private static readonly ProductsData Products = new(
        new ProductsData.Binding(Bread, new GradeDefinition(3, "Bread"), new GradeDefinition(5, "Bun"), new GradeDefinition(2, "Cake")),
        new ProductsData.Binding(Bare));

    /// <summary>
    /// Level 7 is not below 3 but is below 3 + 5 = 8, so it is grade 1. Negative levels fall in the
    /// first grade, and levels past the total of 10 stay in the last.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 2)]
    [InlineData(99, 2)]
    public void Level_falls_in_the_grade_whose_running_sum_it_is_below(int level, int grade) =>
        Assert.Equal(grade, Products.CalculateGrade(Bread, level));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 8)]
    public void Grade_starts_after_the_levels_of_every_grade_before_it(int grade, int startLevel) =>
        Assert.Equal(startLevel, Products.GetStartLevel(Bread, grade));

    /// <summary>
    /// A product without grades gives -1 instead of failing, while a grade outside the list throws.
    /// </summary>
    [Fact]
    public void Odd_grades_fail_or_fall_back_as_designed()
    {
        Assert.Equal(-1, Products.CalculateGrade(Bare, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Products.GetStartLevel(Bread, -1));
        Assert.Throws<IndexOutOfRangeException>(() => Products.GetReadableName(Bread, 3));
        Assert.Equal("Bun", Products.GetReadableName(Bread, 1));
        Assert.Equal(3, Products.GetGradesCount(Bread));
    }
}
