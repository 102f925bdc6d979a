using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The tooltip shows while the player stands at the shop, and at every shop while any upgrade screen is open.</summary>
public sealed class ShopTooltipShowingAnimation : PlayerTriggerBasedShowingAnimation
{
    private ShopUpgradeModeActivationService _upgradeModeActivationService = null!;

    public void Construct(ShopUpgradeModeActivationService upgradeModeActivationService) =>
        _upgradeModeActivationService = upgradeModeActivationService;

    protected override void CollectExtraOrProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraOrProps(props);
        props.Add(_upgradeModeActivationService.IsUpgradeModeActiveProp);
    }
}
