/*
 * Turns playback time into new particles. AdvanceEmission spends a step on the start delay first,
 * then on the cycle, cut at its end; EmitOver turns each piece into a rate count and the bursts
 * due, and Emit calls EmitOne per particle. Play resets the clock, delay, emission debt and
 * _cycleFresh that these methods share, so a restart carries nothing over.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    [SerializeField] private float _rateOverTime = 10f;
    [SerializeField] private List<ParticleBurst> _bursts = new();
    [SerializeField] private float _shapeRadius = 1f;
    [SerializeField] private float _shapeAngle = 25f;

    /// <summary>True at the start of a cycle, so bursts at time 0 fire.</summary>
    private bool _cycleFresh = true;

    [field: SerializeField] public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get => _rateOverTime; set => _rateOverTime = MathF.Max(0f, value); }
    public List<ParticleBurst> Bursts => _bursts;
    [field: SerializeField] public ParticleShapeType Shape { get; set; } = ParticleShapeType.Cone;
    public float ShapeRadius { get => _shapeRadius; set => _shapeRadius = MathF.Max(0f, value); }
    public float ShapeAngle { get => _shapeAngle; set => _shapeAngle = Math.Clamp(value, 0f, 90f); }
    [field: SerializeField] public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Advances the playback clock by <paramref name="dt"/>, emitting by rate and bursts; cycles wrap when looping.</summary>
    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // Time left after the delay counts towards the cycle: a delay of 0.02 with a step of
            // 0.05 leaves 0.03.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        while (_isEmitting)
        {
            // Stops at the cycle end: at 4.98 of 5 seconds, a step of 0.05 spends 0.02 here and
            // 0.03 in the next cycle when looping.
            var step = MathF.Min(dt, _duration - _time);
            EmitOver(_time, _time + step);
            _time += step;
            dt -= step;
            if (_time < _duration) return;
            if (!Loop)
            {
                _isEmitting = false;
                return;
            }

            _time = 0f;
            _cycleFresh = true;
            if (dt <= 0f) return;
        }
    }

    private void EmitOver(float from, float to)
    {
        if (!EmissionEnabled) return;
        // Fractions carry over: at 10 per second, steps of 0.016 add 0.16 each, so the seventh
        // reaches 1.12, emits one and keeps 0.12.
        _emitDebt += _rateOverTime * (to - from);
        var byRate = (int)_emitDebt;
        _emitDebt -= byRate;
        Emit(byRate);
        // The start is exclusive, so a burst on a step boundary fires once; -1 lets a burst at
        // time 0 pass in a fresh cycle.
        var after = _cycleFresh ? -1f : from;
        _cycleFresh = false;
        for (var i = 0; i < _bursts.Count; i++)
        {
            var burst = _bursts[i];
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                if (at > after && at <= to) Emit(burst.Count);
            }
        }
    }

    private void EmitOne()
    {
        // At the limit the particle is skipped, not postponed: EmitOver has already taken it off
        // the debt.
        if (ParticleCount >= _maxParticles) return;
        if (ParticleCount == _particles.Length) Array.Resize(ref _particles, Math.Min(_maxParticles, _particles.Length * 2));
        var (position, direction) = SampleShape();
        var speed = StartSpeed.Draw(_random);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        var lifetime = MathF.Max(0.0001f, StartLifetime.Draw(_random));
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = StartSize.Draw(_random),
            StartColor = StartColor.Draw(_random),
        };
    }
}
