using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings.Barns;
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
        // Under their interfaces too (only IDisposable), so the end of the scope disposes their count values.
        binder.BindInterfacesAndSelfTo<BuildingShopService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BuildingBarnService>().AsSingle();
        binder.Bind<BuildingKindsData>().FromInstance(_buildingKindsData);
        binder.BindInterfacesAndSelfTo<ShopUpgradeModeActivationService>().AsSingle();
        binder.Bind<ShopsData>().FromInstance(_shopsData);
        binder.Bind<ShopUpgradePurchaseService>().AsSingle();
    }
}
