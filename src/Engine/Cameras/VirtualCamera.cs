using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>
/// A camera pose the brain can show. The enabled one with the highest <see cref="Priority"/> is live (among equals
/// the most recently enabled). Its body is a <see cref="FramingFollow"/> or a <see cref="PathDolly"/> on the same
/// object (otherwise its own transform); it turns to <see cref="LookAt"/> when set, and adds <see cref="CameraNoise"/>
/// and, with an <see cref="ImpulseListener"/>, the engine's camera impulses.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool _snap = true;

    [field: SerializeField] public int Priority { get; set; } = 10;
    [field: SerializeField] public Transform? Follow { get; set; }
    [field: SerializeField] public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    [field: SerializeField] public float FieldOfView { get; set; } = 60f;

    public string Name => GameObject.Name;

    /// <summary>What the camera showed at its last evaluation (shake included).</summary>
    public CameraState State { get; private set; }

    /// <summary>Order of enabling, for the live-camera rule.</summary>
    internal long ActivationStamp { get; set; }

    protected override void OnEnable()
    {
        _snap = true;
        Context.Cameras.Activate(this);
    }

    protected override void OnDisable() => Context.Cameras.Deactivate(this);

    /// <summary>Skips damping on the next evaluation (the camera has just gone live).</summary>
    internal void Snap() => _snap = true;

    internal void Evaluate(float deltaTime)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (GetComponent<PathDolly>() is { Path: { } path } dolly && path.IsAlive())
            position = path.EvaluatePositionAtUnit(dolly.PathPosition, dolly.PositionUnits);
        else if (Follow.IsAlive() && GetComponent<FramingFollow>() is { } framing)
            position = framing.Place(Follow.Position, rotation, position, deltaTime, _snap);

        if (LookAt.IsAlive())
        {
            var direction = LookAt.Position - position;
            if (direction.LengthSquared() > 1e-10f) rotation = QuaternionEx.LookRotation(direction, Vector3.UnitY);
        }

        Transform.SetPositionAndRotation(position, rotation);
        if (GetComponent<CameraNoise>() is { } noise)
        {
            var (offset, wobble) = noise.Sample(deltaTime);
            position += Vector3.Transform(offset, rotation);
            rotation *= wobble;
        }

        if (GetComponent<ImpulseListener>() is { } listener)
            position += Context.Cameras.Impulses.Displacement * listener.Gain;

        State = new CameraState(position, rotation, FieldOfView);
        _snap = false;
    }
}
