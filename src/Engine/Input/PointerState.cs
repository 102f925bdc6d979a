using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// The primary pointer (the mouse, or the first touch) this frame, in screen pixels from the bottom-left corner, y up.
/// <see cref="WentDown"/> is the raw press of this frame: no UI element swallows it.
/// </summary>
public readonly record struct PointerState(Vector2 Position, Vector2 Delta, bool Held, bool WentDown, bool WentUp, float ScrollDelta);
