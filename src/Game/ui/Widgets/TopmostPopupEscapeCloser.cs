using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// Escape closes the popup drawn on top, on any canvas, world or screen: the last item of the draw list that
/// belongs to a <see cref="PopupEscapeClose"/> names it. Only that one closes, so a popup opened over another
/// leaves the one below for the next press.
/// </summary>
public sealed class TopmostPopupEscapeCloser : Behaviour
{
    protected override void Update()
    {
        if (!Context.Input.GetKeyDown(Key.Escape)) return;
        var drawList = Context.Ui.DrawList;
        var index = drawList.Count;
        while (PopupEscapeClose.NextDrawnBelow(drawList, ref index) is { } popup)
        {
            if (popup.Close is not { } close) continue;
            close.Click();
            return;
        }
    }
}
