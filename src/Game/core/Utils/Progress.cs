using System.Globalization;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// How far an amount has come from a start towards a goal: <see cref="Now"/> between <see cref="From"/> and
/// <see cref="To"/>, with <see cref="Value"/> in 0..1. Complete only when the amount is exactly the goal.
/// </summary>
public readonly record struct Progress
{
    public Progress(int now, int from, int to)
    {
        Now = now;
        From = from;
        To = to;
        // An empty span has no way through it: it reads as not begun until the amount reaches its end.
        Value = from == to ? (now < to ? 0f : 1f) : Math.Clamp((float)(now - from) / (float)(to - from), 0f, 1f);
    }

    public int From { get; }

    public int To { get; }

    public int Now { get; }

    /// <summary>The share of the way covered, clamped to 0..1.</summary>
    public float Value { get; }

    public bool IsCompleted => To == Now;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0} -> {1} = {2})", From, To, Value);
}
