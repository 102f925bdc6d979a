using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Marks a popup that Escape closes, through its own close button, while it is the topmost one drawn.</summary>
public sealed class PopupEscapeClose : Behaviour
{
    /// <summary>The button a press of Escape clicks.</summary>
    [SerializeField] private Button? _close;

    public Button? Close { get => _close; set => _close = value; }
}
