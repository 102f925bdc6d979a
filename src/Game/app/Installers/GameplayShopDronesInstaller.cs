using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The shop drones' configurations and factories: so far the configurations table.</summary>
public sealed class GameplayShopDronesInstaller : Installer
{
    private readonly ShopDroneConfigsData _shopDroneConfigsData;

    public GameplayShopDronesInstaller(ShopDroneConfigsData shopDroneConfigsData) =>
        _shopDroneConfigsData = shopDroneConfigsData;

    public override void InstallBindings(IBinder binder) =>
        binder.Bind<ShopDroneConfigsData>().FromInstance(_shopDroneConfigsData);
}
