using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui.Events;

/// <summary>The primary pointer as the UI event system sees it. Positions are screen pixels from the bottom-left corner.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The camera of the canvas that took the press; none for a screen canvas.</summary>
    public IScreenProjector? PressEventCamera { get; internal set; }

    /// <summary>The object that took the current press (its down handler, or its click handler), if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }
    public bool IsDragging { get; internal set; }
    public float ScrollDelta { get; internal set; }

    /// <summary>False once a drag took over the press, so its release is no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
