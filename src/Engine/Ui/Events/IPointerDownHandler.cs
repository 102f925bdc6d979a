namespace Brindlewick.Engine.Ui.Events;

/// <summary>The pointer went down on this object (or a raycast target below it in the hierarchy).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
