using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The video offer shows while the player stands at the pay-in spot, until the drone is paid for.</summary>
public sealed class ShopDroneRewardedVideoReservesButtonShowingAnimation : PlayerTriggerBasedShowingAnimation
{
    private readonly ReactiveProperty<bool> _isAllowedProp = new(true);

    public ReadOnlyReactiveProperty<bool> IsAllowedProp => _isAllowedProp;

    /// <summary>Hides the offer for good.</summary>
    public void SetBlocked() => _isAllowedProp.Value = false;

    protected override void CollectExtraAndProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraAndProps(props);
        props.Add(_isAllowedProp);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _isAllowedProp.Dispose();
    }
}
