namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// Experience is added in at most ten parts, so its flight shows at most ten particles: x becomes min(x, 10)
/// parts, the first x mod k of them one larger (25 is five of 3 and five of 2).
/// </summary>
public static class ExperienceSplit
{
    public const int MaxParts = 10;

    public static int[] Split(int experience)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(experience);
        if (experience == 0) return [];

        var parts = Math.Min(experience, MaxParts);
        var result = new int[parts];
        for (var i = 0; i < parts; i++) result[i] = experience / parts + (i < experience % parts ? 1 : 0);
        return result;
    }
}
