using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The offer of a booster: the button that starts the video; kinds of booster add their own labels.</summary>
public class DroppableBoosterTooltip : Behaviour
{
    /// <summary>The buy button.</summary>
    [SerializeField] private Button? _buttonPurchase;

    public Button? ButtonPurchase { get => _buttonPurchase; set => _buttonPurchase = value; }

    public Observable<Unit> OnClickAsObservable() =>
        (_buttonPurchase ?? throw new InvalidOperationException($"The droppable tooltip '{GameObject.Name}' has no buy button")).OnClickAsObservable();
}
