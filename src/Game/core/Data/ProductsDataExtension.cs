namespace Brindlewick.Saltmere.Data;

/// <summary>Product grade arithmetic over the grade ladders of <see cref="ProductsData"/>.</summary>
public static class ProductsDataExtension
{
    /// <summary>The first product level of <paramref name="grade"/>: the levels spanned by every grade before it.</summary>
    public static int GetStartLevel(this ProductsData data, ProductId productId, int grade)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(grade);
        return data.Row(productId).GradeDefinitions.Take(grade).Sum(g => g.LevelsCount);
    }

    /// <summary>
    /// The grade a product level falls in; levels past the whole ladder stay in the last grade, and a product
    /// without grades gives -1.
    /// </summary>
    public static int CalculateGrade(this ProductsData data, ProductId productId, int level)
    {
        var grades = data.Row(productId).GradeDefinitions;
        var runningSum = 0;
        for (var grade = 0; grade < grades.Count; grade++)
        {
            runningSum += grades[grade].LevelsCount;
            if (level < runningSum) return grade;
        }
        return grades.Count - 1;
    }
}
