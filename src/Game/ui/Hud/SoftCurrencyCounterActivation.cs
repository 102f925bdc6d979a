using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>The soft-currency counter, shown while its switch is on.</summary>
public sealed class SoftCurrencyCounterActivation : GameplayScreenHudActivation
{
    protected override ReadOnlyReactiveProperty<bool> GetActivationProp(GameplayUiActivationService activationService) =>
        activationService.SoftCurrencyCounterActiveProp;
}
