using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Haptics;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The player's short haptic when a portion the player fed lands in the shop.</summary>
public sealed class ShopReservePlayerConsumptionView : Component
{
    private IHapticsService _hapticsService = null!;

    public void Construct(IHapticsService hapticsService) => _hapticsService = hapticsService;

    public void PlayConsumption() => _hapticsService.ButtonClick();
}
