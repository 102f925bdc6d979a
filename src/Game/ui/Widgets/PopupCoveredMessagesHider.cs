using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// Hides the messages below it while a popup is drawn anywhere (on a world or a screen canvas), and shows them again
/// once it has gone. Screen canvases draw over world ones, so a message cannot be drawn under a world popup: it
/// goes out of sight instead, keeping its own time.
/// </summary>
public sealed class PopupCoveredMessagesHider : Behaviour
{
    /// <summary>The group over the messages; its alpha goes to 0 while a popup is open.</summary>
    [SerializeField] private CanvasGroup? _group;

    public CanvasGroup? Group { get => _group; set => _group = value; }

    protected override void Update()
    {
        if (_group is null) return;
        var popupOpen = IsPopupDrawn();
        _group.Alpha = popupOpen ? 0f : 1f;
        _group.BlocksRaycasts = !popupOpen;
    }

    // The messages' own graphics are passed over.
    private bool IsPopupDrawn()
    {
        var drawList = Context.Ui.DrawList;
        var index = drawList.Count;
        return PopupEscapeClose.NextDrawnBelow(drawList, ref index, Transform) is not null;
    }
}
