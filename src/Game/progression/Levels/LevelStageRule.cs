using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// Turns an amount into a stage, counted from 1, over an ordered list of thresholds: stage s covers amounts from
/// threshold s - 1 up to, not including, threshold s, and the last stage has no upper end (its progress reads
/// complete). Experience and happiness both use it.
/// </summary>
public static class LevelStageRule
{
    public static (int Stage, Progress Progress) Calculate(IReadOnlyList<int> thresholds, int amount)
    {
        if (thresholds.Count == 0) throw new InvalidOperationException("Can't compute a stage without stage entries.");

        for (var i = 0; i < thresholds.Count; i++)
        {
            if (amount >= thresholds[i]) continue;
            var stage = Math.Max(i, 1);
            return (stage, new Progress(amount, thresholds[stage - 1], thresholds[stage]));
        }

        var last = thresholds[^1];
        return (thresholds.Count, new Progress(amount, last, last));
    }
}
