using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>Hand-held wobble of a virtual camera: smooth noise in position and rotation, scaled by the two gains.</summary>
public sealed class CameraNoise : Component
{
    private float _time;

    [field: SerializeField] public float AmplitudeGain { get; set; } = 1f;
    [field: SerializeField] public float FrequencyGain { get; set; } = 1f;
    [field: SerializeField] public Vector3 PositionAmplitude { get; set; } = new(0.05f, 0.05f, 0f);

    /// <summary>Degrees about the camera's x, y and z axes.</summary>
    [field: SerializeField] public Vector3 RotationAmplitude { get; set; } = new(0.5f, 0.5f, 0.2f);

    /// <summary>Base frequency in hertz.</summary>
    [field: SerializeField] public float Frequency { get; set; } = 0.5f;

    /// <summary>Advances the noise clock and gives the camera-local position offset and rotation.</summary>
    internal (Vector3 Offset, Quaternion Rotation) Sample(float deltaTime)
    {
        _time += deltaTime * FrequencyGain * Frequency;
        if (AmplitudeGain == 0f) return (Vector3.Zero, Quaternion.Identity);
        var position = new Vector3(Wave(0.13f), Wave(1.7f), Wave(3.1f)) * PositionAmplitude * AmplitudeGain;
        var angles = new Vector3(Wave(4.3f), Wave(5.9f), Wave(7.7f)) * RotationAmplitude * AmplitudeGain;
        return (position, Mathematics.QuaternionEx.Euler(angles));
    }

    private float Wave(float seed)
    {
        var t = _time * MathF.Tau;
        return 0.6f * MathF.Sin(t + seed) + 0.4f * MathF.Sin(2.37f * t + seed * 1.9f);
    }
}
