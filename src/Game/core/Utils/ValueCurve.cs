using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// A designer curve: values at points in time, read in straight lines between the keys and held flat before the
/// first key and after the last. The pay-in speeds (units per second over the seconds of a payment) are curves.
/// </summary>
public sealed class ValueCurve
{
    [JsonProperty] private Key[] _keys = [];

    [JsonConstructor]
    private ValueCurve() { }

    public ValueCurve(params Key[] keys) => _keys = keys.OrderBy(k => k.Time).ToArray();

    /// <summary>A curve of one value at all times.</summary>
    public static ValueCurve Constant(float value) => new(new Key(0f, value));

    public IReadOnlyList<Key> Keys => _keys;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time > next.Time) continue;
            var previous = _keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0f ? next.Value : previous.Value + (next.Value - previous.Value) * ((time - previous.Time) / span);
        }
        return _keys[^1].Value;
    }

    [System.Runtime.Serialization.OnDeserialized]
    private void OnDeserialized(System.Runtime.Serialization.StreamingContext context) =>
        _keys = (_keys ?? []).OrderBy(k => k.Time).ToArray();

    /// <summary>One point of the curve.</summary>
    public readonly record struct Key(float Time, float Value);
}
