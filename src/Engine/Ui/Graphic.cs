using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Something drawn in a UI rectangle. A graphic with <see cref="RaycastTarget"/> takes the pointer where it
/// lies on top; the event then goes to the first handler on its object or above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    [field: SerializeField] public Color Color { get; set; } = Color.White;

    [field: SerializeField] public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Takes only presses that no other raycast target takes, on any canvas, whatever the draw order: a
    /// full-screen area (the joystick) lies under every button, world or screen, it shares the point with.
    /// </summary>
    [field: SerializeField] public bool RaycastFallback { get; set; }

    /// <summary>Multiplied into <see cref="Color"/> when drawn; a button sets it for its pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a RectTransform object.");

    /// <summary>True when the graphic draws nothing (an input blocker, a fully transparent colour).</summary>
    public virtual bool IsInvisible => Color.A <= 0f;
}
