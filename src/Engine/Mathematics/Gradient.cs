namespace Brindlewick.Engine.Mathematics;

/// <summary>
/// Colours and alphas over a time from 0 to 1, each from its own keys (kept in time order): before the first key
/// its value, after the last the last's, between two either blended or, in <see cref="GradientMode.Fixed"/>, the
/// later key's. With no keys it reads white, fully opaque.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient() { }

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        SetKeys(colorKeys, alphaKeys);
        Mode = mode;
    }

    public GradientMode Mode { get; set; }

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        _colorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        _alphaKeys = [.. alphaKeys.OrderBy(k => k.Time)];
    }

    public Color Evaluate(float time)
    {
        var (r, g, b) = _colorKeys.Length == 0 ? (1f, 1f, 1f) : EvaluateColor(time);
        var a = _alphaKeys.Length == 0 ? 1f : EvaluateAlpha(time);
        return new Color(r, g, b, a);
    }

    private (float R, float G, float B) EvaluateColor(float time)
    {
        var (before, after, t) = Span(_colorKeys.Length, i => _colorKeys[i].Time, time);
        var c = Color.Lerp(_colorKeys[before].Color, _colorKeys[after].Color, t);
        return (c.R, c.G, c.B);
    }

    private float EvaluateAlpha(float time)
    {
        var (before, after, t) = Span(_alphaKeys.Length, i => _alphaKeys[i].Time, time);
        return _alphaKeys[before].Alpha + (_alphaKeys[after].Alpha - _alphaKeys[before].Alpha) * t;
    }

    // The two keys around the time and the share of the way from the first to the second (1 when fixed: the later key).
    private (int Before, int After, float T) Span(int count, Func<int, float> timeOf, float time)
    {
        if (time <= timeOf(0)) return (0, 0, 0f);
        for (var i = 1; i < count; i++)
        {
            if (time > timeOf(i)) continue;
            if (Mode == GradientMode.Fixed) return (i, i, 0f);
            var span = timeOf(i) - timeOf(i - 1);
            return (i - 1, i, span <= 0f ? 1f : (time - timeOf(i - 1)) / span);
        }
        return (count - 1, count - 1, 0f);
    }
}
