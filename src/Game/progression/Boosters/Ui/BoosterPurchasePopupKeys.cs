using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>The popup's keys: Enter presses the offer button that shows, Escape the close button.</summary>
public sealed class BoosterPurchasePopupKeys : Behaviour
{
    [SerializeField] private BoosterPurchasePopup? _popup;

    public BoosterPurchasePopup? Popup { get => _popup; set => _popup = value; }

    protected override void Update()
    {
        if (_popup is null) return;
        var input = Context.Input;
        if (input.GetKeyDown(Key.Escape)) _popup.ButtonClose?.Click();
        else if (input.GetKeyDown(Key.Enter)) (_popup.ButtonPurchaseFree is { GameObject.ActiveInHierarchy: true } free ? free : _popup.ButtonPurchase)?.Click();
    }
}
