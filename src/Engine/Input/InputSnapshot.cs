using System.Collections.Frozen;
using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// What the input source saw since the previous frame. Positions are screen pixels from the bottom-left
/// corner with y up, as cameras count them. Press and release are reported as events, so a click shorter than a frame
/// still reads as a press and a release in the same frame. The input system reads a snapshot only until the next
/// poll, so a source may fill the same snapshot and key sets every frame and allocate nothing; the key sets
/// default to one shared empty set.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerWentDown { get; set; }
    public bool PointerWentUp { get; set; }
    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float ScrollDelta { get; set; }
    public IReadOnlySet<Key> KeysHeld { get; set; } = FrozenSet<Key>.Empty;
    public IReadOnlySet<Key> KeysWentDown { get; set; } = FrozenSet<Key>.Empty;
    public IReadOnlySet<Key> KeysWentUp { get; set; } = FrozenSet<Key>.Empty;
    /// <summary>
    /// The player pressed, scrolled or held a key in something above the game that took this frame's input (the
    /// debug panel): the game sees none of that input, but the player was there.
    /// </summary>
    public bool HadInputElsewhere { get; set; }
}
