using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// What the input source saw since the previous frame. Positions are screen pixels from the bottom-left
/// corner with y up, as cameras count them. Press and release are reported as events, so a click shorter than a frame
/// still reads as a press and a release in the same frame.
/// </summary>
public sealed record InputSnapshot
{
    public Vector2 PointerPosition { get; init; }
    public bool PointerHeld { get; init; }
    public bool PointerWentDown { get; init; }
    public bool PointerWentUp { get; init; }
    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float ScrollDelta { get; init; }
    public IReadOnlySet<Key> KeysHeld { get; init; } = new HashSet<Key>();
    public IReadOnlySet<Key> KeysWentDown { get; init; } = new HashSet<Key>();
    public IReadOnlySet<Key> KeysWentUp { get; init; } = new HashSet<Key>();
}
