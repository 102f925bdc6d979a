using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The draws of customer timings and choices from the game's random numbers: uniform over a range, or an index.</summary>
public static class CustomerRandom
{
    /// <summary>A value drawn uniformly from [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(EngineContext context, float min, float max) => min + GameRandom.Of(context).NextSingle() * (max - min);

    /// <summary>An index drawn uniformly from [0, <paramref name="count"/>).</summary>
    public static int Index(EngineContext context, int count) => GameRandom.Of(context).Next(count);
}
