namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// A value that grows from a seed at a rate read from a curve over the time since it started, and is taken in
/// whole units: after each update a user takes floor(<see cref="AccumulatedValue"/>) and consumes exactly that.
/// </summary>
public sealed class CurvedSpeedValueAccumulator
{
    private readonly ValueCurve _speedCurve;
    private float _timeElapsed;

    /// <param name="speedCurve">Units per second over the seconds since the accumulator started.</param>
    /// <param name="seed">The starting value; 1 makes the first whole unit available on the first update.</param>
    public CurvedSpeedValueAccumulator(ValueCurve speedCurve, float seed)
    {
        _speedCurve = speedCurve;
        AccumulatedValue = seed;
    }

    public float AccumulatedValue { get; private set; }

    public void UpdateAccumulation(float deltaTime)
    {
        _timeElapsed += deltaTime;
        AccumulatedValue += _speedCurve.Evaluate(_timeElapsed) * deltaTime;
    }

    public void ConsumeAccumulation(float valueToConsume) => AccumulatedValue -= valueToConsume;

    public float GetCurrentSpeed() => _speedCurve.Evaluate(_timeElapsed);
}
