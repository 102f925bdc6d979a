using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>A shop that opens during play makes the town happier once; one built with the map at start does not.</summary>
public sealed class ShopBuildingHappinessTarget : Behaviour
{
    private ILevelHappinessProvider _happinessProvider = null!;
    private bool _isCreatedOnInit;

    /// <param name="happinessProvider">Grants the happiness.</param>
    /// <param name="isCreatedOnInit">Whether the shop's tile was built together with the map at gameplay start.</param>
    public void Construct(ILevelHappinessProvider happinessProvider, bool isCreatedOnInit)
    {
        _happinessProvider = happinessProvider;
        _isCreatedOnInit = isCreatedOnInit;
    }

    protected override void Start()
    {
        if (!_isCreatedOnInit) _happinessProvider.GiveShopUnlockHappiness();
    }
}
