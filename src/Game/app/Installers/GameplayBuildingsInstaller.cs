using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The building registries, the building kinds and shop tables, shop upgrade mode and upgrade purchases.</summary>
public sealed class GameplayBuildingsInstaller : Installer
{
    private readonly BuildingKindsData _buildingKindsData;
    private readonly ShopsData _shopsData;

    public GameplayBuildingsInstaller(BuildingKindsData buildingKindsData, ShopsData shopsData)
    {
        _buildingKindsData = buildingKindsData;
        _shopsData = shopsData;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<BuildingShopService>().AsSingle();
        binder.Bind<BuildingKindsData>().FromInstance(_buildingKindsData);
        binder.BindInterfacesAndSelfTo<ShopUpgradeModeActivationService>().AsSingle();
        binder.Bind<ShopsData>().FromInstance(_shopsData);
        binder.Bind<ShopUpgradePurchaseService>().AsSingle();
    }
}
