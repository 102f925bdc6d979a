using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>
/// A hovering saucer the skin rides: it bobs at its altitude, rolls into turns and levels out when going
/// straight, and carries the skin on top of it. Mounting and leaving puff the skin.
/// </summary>
public sealed class PlayerCharacterVehicleUfo : PlayerCharacterVehicle
{
    /// <summary>Height of the hover above the container.</summary>
    [SerializeField] private float _altitude;
    /// <summary>Half the height of the bob.</summary>
    [SerializeField] private float _floatingPower;
    /// <summary>Angular speed of the bob, radians per second.</summary>
    [SerializeField] private float _floatingSpeed;
    /// <summary>The largest roll either way, degrees.</summary>
    [SerializeField] private float _rollMaxAngle;
    /// <summary>Degrees of roll per degree of turn.</summary>
    [SerializeField] private float _rollDeltaPerForwardAngleDelta;
    /// <summary>Seconds the roll takes to settle back to level.</summary>
    [SerializeField] private float _rollSmoothTime;
    private Vector3 _previousForward;
    private float _roll;
    private float _rollVelocity;

    public PlayerCharacterVehicleUfo()
    {
        _altitude = 4f;
        _floatingPower = 0.1f;
        _floatingSpeed = 3f;
    }

    public float Roll => _roll;

    public void Configure(float rollMaxAngle, float rollDeltaPerForwardAngleDelta, float rollSmoothTime)
    {
        _rollMaxAngle = rollMaxAngle;
        _rollDeltaPerForwardAngleDelta = rollDeltaPerForwardAngleDelta;
        _rollSmoothTime = rollSmoothTime;
    }

    protected override void Start()
    {
        _previousForward = Transform.Forward;
        Skin?.PlayPuffFX();
        Animations?.SetVehicleUfo(true);
    }

    protected override void Update()
    {
        var time = Context.Time;
        Transform.LocalPosition = new Vector3(0f, _altitude + MathF.Cos(time.Time * _floatingSpeed) * _floatingPower, 0f);
        _roll = MathEx.SmoothDamp(_roll, 0f, ref _rollVelocity, _rollSmoothTime, time.DeltaTime);
        var forward = Transform.Forward;
        var angle = SignedYawDegrees(forward, _previousForward);
        var roll = Math.Clamp(_roll + angle * _rollDeltaPerForwardAngleDelta, -_rollMaxAngle, _rollMaxAngle);
        var look = QuaternionEx.LookRotation(forward, Vector3.UnitY);
        Transform.Rotation = QuaternionEx.AngleAxis(roll, forward) * look;
        if (Skin.IsAlive()) Skin!.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        _previousForward = forward;
        _roll = roll;
    }

    protected override void OnDestroy()
    {
        if (Skin.IsAlive())
        {
            Skin!.Transform.LocalPosition = Vector3.Zero;
            Skin.Transform.LocalRotation = Quaternion.Identity;
            Skin.PlayPuffFX();
        }

        Animations?.SetVehicleUfo(false);
    }

    /// <summary>The signed angle from one direction to another about world up, in degrees (positive turns east of north).</summary>
    private static float SignedYawDegrees(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        return MathEx.DeltaAngle(a * 180f / MathF.PI, b * 180f / MathF.PI);
    }
}
