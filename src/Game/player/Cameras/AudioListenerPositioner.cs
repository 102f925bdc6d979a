using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>Keeps the audio listener where the camera's line of sight meets the ground, or a fixed distance ahead when it misses.</summary>
public sealed class AudioListenerPositioner : Behaviour
{
    /// <summary>The ground: the horizontal plane through the origin.</summary>
    public static readonly Plane GroundPlane = new(Vector3.UnitY, 0f);

    /// <summary>The listener to place.</summary>
    [SerializeField] private AudioListener? _listener;
    /// <summary>World units ahead of the camera when the view misses the ground.</summary>
    [SerializeField] private float _fallbackDistance;
    /// <summary>The world camera's transform.</summary>
    [SerializeField] private Transform? _cameraTransform;

    public void Configure(AudioListener listener, float fallbackDistance, Transform cameraTransform)
    {
        _listener = listener;
        _fallbackDistance = fallbackDistance;
        _cameraTransform = cameraTransform;
    }

    protected override void LateUpdate()
    {
        if (_listener is null || _cameraTransform is null) return;
        var origin = _cameraTransform.Position;
        var forward = _cameraTransform.Forward;
        var distance = DistanceToGround(origin, forward) ?? _fallbackDistance;
        _listener.Transform.Position = _cameraTransform.TransformPoint(new Vector3(0f, 0f, distance));
    }

    private static float? DistanceToGround(Vector3 origin, Vector3 direction)
    {
        var facing = Vector3.Dot(GroundPlane.Normal, direction);
        if (MathF.Abs(facing) < 1e-6f) return null;
        var distance = -(Vector3.Dot(GroundPlane.Normal, origin) + GroundPlane.D) / facing;
        return distance > 0f ? distance : null;
    }
}
