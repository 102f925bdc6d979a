using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>
/// Draws the floating stick: its base appears where the press went down and its knob follows the drag value;
/// both hide when the press ends. It only reads the touch input, never feeds it.
/// </summary>
public sealed class TouchJoystickView : Behaviour
{
    /// <summary>The input whose press and value are shown.</summary>
    [SerializeField] private TouchMotionInput? _input;
    /// <summary>The stick's base, a child of the dragging plane anchored at its pivot.</summary>
    [SerializeField] private RectTransform? _base;
    /// <summary>The knob, a child of the base.</summary>
    [SerializeField] private RectTransform? _knob;

    public void Configure(TouchMotionInput input, RectTransform stickBase, RectTransform knob)
    {
        _input = input;
        _base = stickBase;
        _knob = knob;
    }

    protected override void LateUpdate()
    {
        if (_input is null || _base is null || _knob is null) return;
        var pressLocal = Vector2.Zero;
        var shown = _input is { PointerDownData: { } press, DraggingPlane: { } plane } && plane.TryScreenToLocal(press.PressPosition, out pressLocal);
        if (_base.GameObject.ActiveSelf != shown) _base.GameObject.SetActive(shown);
        if (!shown) return;
        _base.AnchoredPosition = pressLocal;
        _knob.AnchoredPosition = _input.InputValue * _input.DragLocalPointsForFullInput;
    }
}
