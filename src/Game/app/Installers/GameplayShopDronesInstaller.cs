using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The shop drones' configurations and settings, and the factories of their unlock: the spawner per shop cell (with the working
/// drone's template), the locked sign and the pay-in spot (made under the spawner tile they stand on), and the
/// wake-up figure (made under the parent for cut-scene objects, walking to the shop's spawn mark).
/// </summary>
public sealed class GameplayShopDronesInstaller : Installer
{
    private readonly ShopDroneConfigsData _shopDroneConfigsData;
    private readonly ShopDronesSettingsData _settingsData;
    private readonly Templates _templates;

    public GameplayShopDronesInstaller(ShopDroneConfigsData shopDroneConfigsData, ShopDronesSettingsData settingsData, Templates templates)
    {
        _shopDroneConfigsData = shopDroneConfigsData;
        _settingsData = settingsData;
        _templates = templates;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<ShopDroneConfigsData>().FromInstance(_shopDroneConfigsData);
        var t = _templates;
        binder.BindFactory<CellModel, ShopDroneSpawner, ShopDroneSpawner.Factory>()
            .FromMethod((scope, cell) => scope.Instantiate<ShopDroneSpawner>(cell, t.Drone));
        binder.BindFactory<Transform, Vector3, BuildingKind, ShopDroneLockedView, ShopDroneLockedView.Factory>()
            .FromMethod((scope, parent, position, kind) => Place(scope.InstantiateTemplate(t.LockedView, position, Quaternion.Identity, parent, kind), t.LockedView));
        binder.BindFactory<ShopDroneSpawnerModel, CompoundModel, Transform, Vector3, ShopDroneReservesConsumer, ShopDroneReservesConsumer.Factory>()
            .FromMethod((scope, model, record, parent, position) =>
                Place(scope.InstantiateTemplate(t.PayInSpot, position, Quaternion.Identity, parent, model, record), t.PayInSpot));
        binder.BindFactory<Vector3, ShopDroneSpawnMark, ShopDroneUnlockedView, ShopDroneUnlockedView.Factory>()
            .FromMethod((scope, position, mark) =>
                Place(scope.InstantiateTemplate(t.WakeUp, position, Quaternion.Identity, t.CutSceneParent, mark.Transform.Position), t.WakeUp));
        binder.Bind<ShopDronesSettingsData>().FromInstance(_settingsData);
        // The map runs the spawners through its own contract of their factory.
        binder.Bind<IShopDroneSpawnerFactory>().FromMethod(scope => scope.Resolve<ShopDroneSpawner.Factory>()).AsSingle();
    }

    // Made with identity rotation at the position, then given the template's own turn.
    private static T Place<T>(T copy, T template) where T : Component
    {
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        return copy;
    }

    /// <summary>The templates the unlock is built from, and where wake-up figures are made.</summary>
    public sealed record Templates(GameObject Drone, ShopDroneLockedView LockedView, ShopDroneReservesConsumer PayInSpot,
        ShopDroneUnlockedView WakeUp, Transform CutSceneParent);
}
