using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui.Events;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Raises C# events for the pointer events its object receives, for code that listens to another element
/// (a hold button that also reacts to presses on a larger area, a joystick view).
/// </summary>
public sealed class PointerEventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? PointerClick;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => PointerDown?.Invoke(eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => PointerUp?.Invoke(eventData);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => PointerClick?.Invoke(eventData);
}
