using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Events;

namespace Saltmere.Desktop.TestScene;

/// <summary>
/// A full-screen stick for the test scene: a press anywhere the HUD leaves free starts a drag, whose length
/// over <see cref="FullDeflection"/> canvas units gives the value; the steering keys stand in while no drag runs.
/// </summary>
internal sealed class DragStick : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Vector2? _pressLocal;
    private Vector2 _drag;

    public float FullDeflection { get; set; } = 120f;

    public Vector2 Value => Context.Input.Joystick.Combine(_pressLocal is not null, _drag);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pressLocal is not null) return;
        if (((RectTransform)Transform).TryScreenToLocal(eventData.PressPosition, out var local)) _pressLocal = local;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressLocal = null;
        _drag = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_pressLocal is not { } press) return;
        if (!((RectTransform)Transform).TryScreenToLocal(Context.Input.Pointer.Position, out var now)) return;
        var value = (now - press) / FullDeflection;
        _drag = value.Length() > 1f ? Vector2.Normalize(value) : value;
    }
}
