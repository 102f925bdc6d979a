namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The draws of customer timings and choices: uniform over a range, or an index.</summary>
public static class CustomerRandom
{
    /// <summary>A value drawn uniformly from [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + Random.Shared.NextSingle() * (max - min);

    /// <summary>An index drawn uniformly from [0, <paramref name="count"/>).</summary>
    public static int Index(int count) => Random.Shared.Next(count);
}
