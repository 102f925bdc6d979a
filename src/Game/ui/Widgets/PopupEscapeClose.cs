using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Marks a popup that Escape closes, through its own close button, while it is the topmost one drawn.</summary>
public sealed class PopupEscapeClose : Behaviour
{
    /// <summary>The button a press of Escape clicks.</summary>
    [SerializeField] private Button? _close;

    public Button? Close { get => _close; set => _close = value; }

    /// <summary>
    /// The next open popup drawn below item <paramref name="index"/> of the draw list, going down from the top, and
    /// its item's place in <paramref name="index"/>; graphics under <paramref name="except"/> are passed over. Popups
    /// draw late, so the list is read from its end: start with <paramref name="index"/> at the list's count.
    /// </summary>
    public static PopupEscapeClose? NextDrawnBelow(IReadOnlyList<UiDrawItem> drawList, ref int index, Transform? except = null)
    {
        while (--index >= 0)
        {
            var graphic = drawList[index].Graphic;
            if (except is not null && graphic.Transform.IsChildOf(except)) continue;
            if (graphic.GetComponentInParent<PopupEscapeClose>() is { Enabled: true } popup) return popup;
        }
        return null;
    }
}
