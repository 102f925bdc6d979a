using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The seven gameplay stores and the auto-save. The stores are bound in the order the auto-save loads and saves
/// them; the project's two stores follow them in its array, because the parent scope's bindings come last.
/// </summary>
public sealed class GameplayStorageServicesInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<BuildingsStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapTilesStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ConversionPointsStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<QuestsStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapCollectablesStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BoostersStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ProductsStorageService>().AsSingle();
        binder.BindInterfacesTo<GameplayStorageServicesAutoLoadSave>().AsSingle();
    }
}
