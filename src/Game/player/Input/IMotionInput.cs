using System.Numerics;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>A source of joystick values of length at most 1; the registry averages every registered source.</summary>
public interface IMotionInput
{
    Vector2 InputValue { get; }
}
