namespace Brindlewick.Engine.Ui.Events;

/// <summary>A press on this object started moving.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
