using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Input;

namespace Brindlewick.Saltmere.Player.Movement;

/// <summary>
/// Walks the character by the joystick, relative to the world camera's yaw: it turns to face where it goes and
/// moves at the joystick's length times <see cref="CharacterSpeed.Speed"/>; below the run threshold it stands,
/// keeping its facing. The controller is moved every frame while the state is active, so gravity always acts.
/// </summary>
public sealed class CharacterFreeRoamState : Behaviour, ICharacterState
{
    /// <summary>The shortest joystick length that runs; shorter deflections stand still.</summary>
    public const float RunThreshold = 0.05f;

    /// <summary>The controller that carries the player; its transform is the one turned.</summary>
    [SerializeField] private CharacterController? _characterController;
    /// <summary>The animation proxy that gets the run flag and power.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    /// <summary>The speed in use.</summary>
    [SerializeField] private CharacterSpeed? _moveSpeed;
    private MotionInputRegistry? _motionInputRegistry;
    private Camera? _gameCamera;
    private bool _isStateActive;

    public void Construct(MotionInputRegistry motionInputRegistry, Camera gameCamera)
    {
        _motionInputRegistry = motionInputRegistry;
        _gameCamera = gameCamera;
    }

    public void Configure(CharacterController characterController, CharacterSkinAnimationsProxy animations, CharacterSpeed moveSpeed)
    {
        _characterController = characterController;
        _animations = animations;
        _moveSpeed = moveSpeed;
    }

    public void OnEnter() => _isStateActive = true;

    public void OnExit() => _isStateActive = false;

    /// <summary>The joystick's length while the state is active and it reaches the run threshold, else 0.</summary>
    public float CalculateRunPower() => RunPowerOf(CurrentInput());

    protected override void Update()
    {
        if (!_isStateActive || _characterController is null) return;
        var input = CurrentInput();
        var runPower = RunPowerOf(input);
        _animations?.SetRunning(runPower > 0f);
        _animations?.SetRunPower(runPower);

        var velocity = Vector3.Zero;
        if (runPower > 0f)
        {
            var yaw = _gameCamera is null ? 0f : QuaternionEx.ToEuler(_gameCamera.Transform.Rotation).Y;
            var direction = Vector3.Transform(new Vector3(input.X, 0f, input.Y), QuaternionEx.Euler(0f, yaw, 0f));
            _characterController.Transform.Rotation = QuaternionEx.LookRotation(direction, Vector3.UnitY);
            velocity = direction * (_moveSpeed?.Speed ?? 0f);
        }

        _characterController.SimpleMove(velocity);
    }

    private Vector2 CurrentInput() => _motionInputRegistry?.CalculateInputValue() ?? Vector2.Zero;

    private float RunPowerOf(Vector2 input)
    {
        var length = input.Length();
        return _isStateActive && length >= RunThreshold ? length : 0f;
    }
}
