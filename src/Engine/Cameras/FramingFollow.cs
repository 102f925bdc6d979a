using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>
/// The body of a follow camera: keeps the camera looking along its own forward at the follow target plus a
/// tracked offset, from <see cref="CameraDistance"/> away, optionally damped.
/// </summary>
public sealed class FramingFollow : Component
{
    [SerializeField] private float _damping;

    [field: SerializeField] public float CameraDistance { get; set; } = 10f;

    /// <summary>World offset from the follow target to the point that is framed.</summary>
    [field: SerializeField] public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>Seconds to close most of the gap to a moving target; 0 follows rigidly.</summary>
    public float Damping { get => _damping; set => _damping = MathF.Max(0f, value); }

    internal Vector3 Place(Vector3 target, Quaternion rotation, Vector3 previous, float deltaTime, bool snap)
    {
        var desired = target + TrackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;
        if (snap || _damping <= 0f) return desired;
        var k = 1f - MathF.Exp(-deltaTime * 3f / _damping);
        return Vector3.Lerp(previous, desired, k);
    }
}
