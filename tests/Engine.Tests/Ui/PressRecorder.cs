/*
 * Keeps downs, ups and clicks in separate tallies, so a test can tell a finished click (1, 1, 1)
 * from a press that became a drag (1, 1, 0).
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui.Events;

namespace Brindlewick.Engine.Tests.Ui;

/// <summary>Counts the pointer events its object receives.</summary>
public sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public int Downs { get; private set; }
    public int Ups { get; private set; }
    public int Clicks { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Downs++;
    public void OnPointerUp(PointerEventData eventData) => Ups++;
    public void OnPointerClick(PointerEventData eventData) => Clicks++;
}
