using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>The customers-per-minute counter, shown while its switch is on.</summary>
public sealed class CustomersCounterActivation : GameplayScreenHudActivation
{
    protected override ReadOnlyReactiveProperty<bool> GetActivationProp(GameplayUiActivationService activationService) =>
        activationService.CustomersCounterActiveProp;
}
