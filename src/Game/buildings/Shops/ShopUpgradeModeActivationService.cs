using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// On while a shop's upgrade screen is open: feeding pauses, every shop tooltip shows, and what designers marked
/// hides. Off at the start of every gameplay scene; never saved.
/// </summary>
public sealed class ShopUpgradeModeActivationService : IDisposable
{
    private readonly ReactiveProperty<bool> _isUpgradeModeActiveProp = new(false);

    public ReadOnlyReactiveProperty<bool> IsUpgradeModeActiveProp => _isUpgradeModeActiveProp;

    public void SetUpgradeModeActive(bool isActive) => _isUpgradeModeActiveProp.Value = isActive;

    public void Dispose() => _isUpgradeModeActiveProp.Dispose();
}
