using System.Collections.Frozen;
using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// What the input source saw since the previous frame. Positions are screen pixels from the bottom-left
/// corner with y up, as cameras count them. Press and release are reported as events, so a click shorter than a frame
/// still reads as a press and a release in the same frame. The key sets default to one shared empty set, so a
/// source that fills its own sets every frame allocates none.
/// </summary>
public sealed record InputSnapshot
{
    public Vector2 PointerPosition { get; init; }
    public bool PointerHeld { get; init; }
    public bool PointerWentDown { get; init; }
    public bool PointerWentUp { get; init; }
    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float ScrollDelta { get; init; }
    public IReadOnlySet<Key> KeysHeld { get; init; } = FrozenSet<Key>.Empty;
    public IReadOnlySet<Key> KeysWentDown { get; init; } = FrozenSet<Key>.Empty;
    public IReadOnlySet<Key> KeysWentUp { get; init; } = FrozenSet<Key>.Empty;
}
