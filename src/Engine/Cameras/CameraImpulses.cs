/*
 * Sums decaying sine waves into one displacement. Add stamps each impulse with the current clock,
 * Tick advances that clock and drops finished impulses, and Displacement computes the sum afresh
 * on each read without changing anything.
 */
using System.Numerics;

namespace Brindlewick.Engine.Cameras;

/// <summary>The running camera impulses of one engine, on game time; their sum is the shake every listener adds.</summary>
public sealed class CameraImpulses
{
    private readonly List<Impulse> _impulses = new();
    private float _time;

    public int ActiveCount => _impulses.Count;

    /// <summary>
    /// The 0.01-second floor keeps the division by Duration in Displacement finite when the
    /// duration is zero or negative.
    /// </summary>
    public void Add(Vector3 amplitude, float duration, float frequency) =>
        _impulses.Add(new Impulse(_time, amplitude, MathF.Max(0.01f, duration), frequency));

    /// <summary>The summed displacement now (world space).</summary>
    public Vector3 Displacement
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 0; i < _impulses.Count; i++)
            {
                var impulse = _impulses[i];
                var t = (_time - impulse.Start) / impulse.Duration;
                if (t >= 1f) continue;
                // Squared fade from 1 to 0: halfway through, at t = 0.5, a quarter of the
                // amplitude is left.
                var envelope = (1f - t) * (1f - t);
                sum += impulse.Amplitude * (MathF.Sin((_time - impulse.Start) * impulse.Frequency * MathF.Tau) * envelope);
            }

            return sum;
        }
    }

    internal void Tick(float deltaTime)
    {
        _time += deltaTime;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _impulses.Count - 1; i >= 0; i--)
            if (_time - _impulses[i].Start >= _impulses[i].Duration) _impulses.RemoveAt(i);
    }

    private readonly record struct Impulse(float Start, Vector3 Amplitude, float Duration, float Frequency);
}
