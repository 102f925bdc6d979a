using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Utils.Extensions;

/// <summary>
/// A blend of two gradients by t (clamped to 0..1): a new gradient keyed at every key time of both (colour times,
/// then alpha times, unless left out), each key the blend of the two gradients read there; the first's mode.
/// </summary>
public static class GradientLerp
{
    public static Gradient Lerp(Gradient a, Gradient b, float t) => Lerp(a, b, t, noAlpha: false, noColor: false);

    /// <summary>The blend keyed at the colour key times only.</summary>
    public static Gradient LerpNoAlpha(Gradient a, Gradient b, float t) => Lerp(a, b, t, noAlpha: true, noColor: false);

    /// <summary>The blend keyed at the alpha key times only.</summary>
    public static Gradient LerpNoColor(Gradient a, Gradient b, float t) => Lerp(a, b, t, noAlpha: false, noColor: true);

    private static Gradient Lerp(Gradient a, Gradient b, float t, bool noAlpha, bool noColor)
    {
        var times = new List<float>();
        void Collect(IEnumerable<float> keyTimes)
        {
            foreach (var time in keyTimes)
            {
                if (!times.Contains(time)) times.Add(time);
            }
        }
        if (!noColor)
        {
            Collect(a.ColorKeys.Select(k => k.Time));
            Collect(b.ColorKeys.Select(k => k.Time));
        }
        if (!noAlpha)
        {
            Collect(a.AlphaKeys.Select(k => k.Time));
            Collect(b.AlphaKeys.Select(k => k.Time));
        }

        var colors = new List<GradientColorKey>(times.Count);
        var alphas = new List<GradientAlphaKey>(times.Count);
        foreach (var time in times)
        {
            var blended = Color.Lerp(a.Evaluate(time), b.Evaluate(time), t);
            colors.Add(new GradientColorKey(blended, time));
            alphas.Add(new GradientAlphaKey(blended.A, time));
        }
        return new Gradient(colors, alphas, a.Mode);
    }
}
