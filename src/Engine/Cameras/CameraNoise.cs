using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>Hand-held wobble of a virtual camera: smooth noise in position and rotation, scaled by the two gains.</summary>
public sealed class CameraNoise : Component
{
    [SerializeField] private float _amplitudeGain = 1f;
    [SerializeField] private float _frequencyGain = 1f;
    [SerializeField] private Vector3 _positionAmplitude = new(0.05f, 0.05f, 0f);
    [SerializeField] private Vector3 _rotationAmplitude = new(0.5f, 0.5f, 0.2f);
    [SerializeField] private float _frequency = 0.5f;

    private float _time;

    public float AmplitudeGain { get => _amplitudeGain; set => _amplitudeGain = value; }
    public float FrequencyGain { get => _frequencyGain; set => _frequencyGain = value; }
    public Vector3 PositionAmplitude { get => _positionAmplitude; set => _positionAmplitude = value; }

    /// <summary>Degrees about the camera's x, y and z axes.</summary>
    public Vector3 RotationAmplitude { get => _rotationAmplitude; set => _rotationAmplitude = value; }

    /// <summary>Base frequency in hertz.</summary>
    public float Frequency { get => _frequency; set => _frequency = value; }

    /// <summary>Advances the noise clock and gives the camera-local position offset and rotation.</summary>
    internal (Vector3 Offset, Quaternion Rotation) Sample(float deltaTime)
    {
        _time += deltaTime * _frequencyGain * _frequency;
        if (_amplitudeGain == 0f) return (Vector3.Zero, Quaternion.Identity);
        var position = new Vector3(Wave(0.13f), Wave(1.7f), Wave(3.1f)) * _positionAmplitude * _amplitudeGain;
        var angles = new Vector3(Wave(4.3f), Wave(5.9f), Wave(7.7f)) * _rotationAmplitude * _amplitudeGain;
        return (position, Mathematics.QuaternionEx.Euler(angles));
    }

    private float Wave(float seed)
    {
        var t = _time * MathF.Tau;
        return 0.6f * MathF.Sin(t + seed) + 0.4f * MathF.Sin(2.37f * t + seed * 1.9f);
    }
}
