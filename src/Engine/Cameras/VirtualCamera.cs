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
    [SerializeField] private int _priority = 10;
    [SerializeField] private Transform? _follow;
    [SerializeField] private Transform? _lookAt;
    [SerializeField] private float _fieldOfView = 60f;

    private bool _snap = true;

    public int Priority { get => _priority; set => _priority = value; }
    public Transform? Follow { get => _follow; set => _follow = value; }
    public Transform? LookAt { get => _lookAt; set => _lookAt = value; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = value; }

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
        else if (_follow.IsAlive() && GetComponent<FramingFollow>() is { } framing)
            position = framing.Place(_follow.Position, rotation, position, deltaTime, _snap);

        if (_lookAt.IsAlive())
        {
            var direction = _lookAt.Position - position;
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

        State = new CameraState(position, rotation, _fieldOfView);
        _snap = false;
    }
}
