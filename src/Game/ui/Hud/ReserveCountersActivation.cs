using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>The counters of the other reserves, shown while its switch is on.</summary>
public sealed class ReserveCountersActivation : GameplayScreenHudActivation
{
    protected override ReadOnlyReactiveProperty<bool> GetActivationProp(GameplayUiActivationService activationService) =>
        activationService.ReserveCountersActiveProp;
}
