using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>
/// WASD and the arrow keys as a second joystick: the engine's keyboard value (length 1 in every direction,
/// diagonals included), in the registry only while a steering key is held, so a keyboard player moves exactly
/// as fast as a full drag.
/// </summary>
public sealed class KeyboardMotionInput : Behaviour, IMotionInput
{
    private MotionInputRegistry? _inputRegistry;

    public Vector2 InputValue { get; private set; }

    public void Construct(MotionInputRegistry inputRegistry) => _inputRegistry = inputRegistry;

    protected override void Update()
    {
        var value = Context.Input.Joystick.KeyboardValue;
        InputValue = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
        if (InputValue == Vector2.Zero) _inputRegistry?.RemoveInput(this);
        else _inputRegistry?.AddInput(this);
    }

    protected override void OnDisable()
    {
        InputValue = Vector2.Zero;
        _inputRegistry?.RemoveInput(this);
    }
}
