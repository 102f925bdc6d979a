using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>The popup's Enter key: it presses the offer button that shows (Escape closes it as the topmost popup).</summary>
public sealed class BoosterPurchasePopupKeys : Behaviour
{
    [SerializeField] private BoosterPurchasePopup? _popup;

    public BoosterPurchasePopup? Popup { get => _popup; set => _popup = value; }

    protected override void Update()
    {
        if (_popup is null) return;
        if (Context.Input.GetKeyDown(Key.Enter)) (_popup.ButtonPurchaseFree is { GameObject.ActiveInHierarchy: true } free ? free : _popup.ButtonPurchase)?.Click();
    }
}
