using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// Keyboard steering as a joystick value: W/Up is +y, S/Down −y, D/Right +x, A/Left −x, scaled to length 1
/// in every direction, the same length as a full drag of the on-screen stick. The game's joystick reads the
/// drag while one is tracked and this value otherwise (<see cref="Combine"/>), so both move the character at
/// the same speed.
/// </summary>
public sealed class VirtualJoystick
{
    public Vector2 KeyboardValue { get; private set; }

    /// <summary>True while a steering key deflects the stick; counts as player activity like a held pointer.</summary>
    public bool IsKeyboardSteering => KeyboardValue != Vector2.Zero;

    /// <summary>The drag value while a drag is tracked, else the keyboard's.</summary>
    public Vector2 Combine(bool dragging, Vector2 dragValue) => dragging ? dragValue : KeyboardValue;

    internal void Update(IReadOnlySet<Key> held)
    {
        var x = Axis(held, Key.D, Key.Right) - Axis(held, Key.A, Key.Left);
        var y = Axis(held, Key.W, Key.Up) - Axis(held, Key.S, Key.Down);
        var value = new Vector2(x, y);
        KeyboardValue = value == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(value);
    }

    private static float Axis(IReadOnlySet<Key> held, Key a, Key b) => held.Contains(a) || held.Contains(b) ? 1f : 0f;
}
