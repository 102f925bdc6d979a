/*
 * Wires the map from its layout text to the objects in the scene. CreateMapModel turns the text
 * into the one MapModel of the scope, and the services bound here are built by the scope around
 * it. Tiles, pay-in spots, signs and locker views are made later through factories, which copy
 * templates or call the private Create methods. The tables, templates and scene roots come from a
 * single parameters record, while four more tables must be bound in the scope by other installers.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Map.Guides;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The map: its layout model, tile unlocking and payment, instantiation with the per-tile scopes, pay-in spots,
/// stage signs, zone lockers with their views, and the walk colliders.
/// </summary>
public sealed class GameplayMapInstaller : Installer
{
    private readonly GameplayMapInstallerParams _p;

    public GameplayMapInstaller(GameplayMapInstallerParams parameters) => _p = parameters;

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<TilesData>().FromInstance(_p.TilesData);
        // A single instance, so the layout is parsed once and its consumers share one model;
        // parsing again would give a separate model with its own state.
        binder.Bind<MapModel>().FromMethod(CreateMapModel).AsSingle();
        binder.BindInterfacesAndSelfTo<MapTilesInstantiationService>().AsSingle();
        binder.BindInterfacesTo<MapInstantiator>().AsSingle();
        // The callback runs on the service once it has been instantiated, so the prewarming of
        // unlocked tiles needs no separate call from start-up code.
        binder.BindInterfacesTo<MapTileUnlockServiceImpl>().AsSingle().OnInstantiated(s => s.PrewarmUnlockedTiles());
        // ReserveKind is a general type, so the condition ties this value to the payment service;
        // without it, any class asking for a kind would receive the tile currency.
        binder.Bind<ReserveKind>().FromInstance(_p.MapTileConsumedReserveKind).WhenInjectedInto<MapTileReservesConsumptionServiceImpl>();
        binder.BindInterfacesTo<MapTileReservesConsumptionServiceImpl>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapAreaService>().AsSingle();
        binder.Bind<MapAreasData>().FromInstance(_p.MapAreasData);
        binder.BindFactory<GameObject, Vector3, MapTileFacadeCreationParameters, MapTileFacade, MapTileFacade.Factory>()
            .FromFactory<TemplateMapTileFacadeFactory>();
        // The same guard for a Transform: only the tile factory receives the tiles' parent through
        // this binding.
        binder.Bind<Transform>().FromInstance(_p.TilesParent).WhenInjectedInto<TemplateMapTileFacadeFactory>();
        binder.BindInterfacesAndSelfTo<MapVisualTilesService>().AsSingle();
        binder.Bind<VisualTileMapTemplate>().FromInstance(_p.VisualTileMapTemplate).WhenInjectedInto<MapVisualTilesService>();
        binder.BindFactory<Vector2Int, MapTileReservesConsumer, MapTileReservesConsumer.Factory>().FromMethod(CreateMapTileReservesConsumer);
        // The int is the creation parameter of the view; the template and parent are fixed here,
        // so no creation method is needed.
        binder.BindFactory<int, MapTileRequiredStageView, MapTileRequiredStageView.Factory>()
            .FromTemplate(_p.MapTileRequiredStageViewTemplate, _p.TilesParent);
        // Under its interfaces too (only IDisposable), so the end of the scope disposes the spots' status values.
        binder.BindInterfacesAndSelfTo<MapTileReservesConsumerActivationService>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapWalkCollidersService>().AsSingle()
            .WithArguments(new MapWalkCollidersServiceParams(_p.MapWallCollidersNormalParent, _p.MapWallCollidersExpandedParent));
        binder.BindInterfacesAndSelfTo<MapZoneLockersService>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapZoneLockerShopProductionsWatcher>().AsSingle();
        binder.Bind<MapZoneLockersData>().FromInstance(_p.MapZoneLockersData);
        binder.BindFactory<Vector2Int, MapZoneLockerView, MapZoneLockerView.Factory>().FromFactory<MapZoneLockerViewFactory>(_p.TilesParent);
        // The cell is passed as an extra argument, and the scope supplies whatever else the
        // presenter needs.
        binder.BindFactory<CellModel, MapZoneLockerPresenter, MapZoneLockerPresenter.Factory>()
            .FromMethod((scope, cell) => scope.Instantiate<MapZoneLockerPresenter>(cell));
        binder.BindFactory<int, Transform, MapZoneLockerItemConditionView, MapZoneLockerItemConditionView.Factory>()
            .FromMethod(CreateMapZoneLockerItemConditionView);
        // The cast keeps the array as one argument. In C#, an array of a reference type passed to
        // a params object[] parameter becomes the argument list itself, so three ids would arrive
        // as three arguments. An empty array still counts as one argument.
        binder.BindInterfacesAndSelfTo<MapGuidesService>().AsSingle().WithArguments((object)_p.HiddenByDefaultMapGuideIds);
        binder.BindInterfacesAndSelfTo<MapTileUnlockCostService>().AsSingle().WithArguments(_p.TilesUnlockCostMultiplierData);
        // Bound only when the scene has pointers, so consumers must cope with its absence. The
        // building templates below need no such test, as their default is an object that stands
        // for no buildings.
        if (_p.TutorialPointersService is { } pointers) binder.Bind<TutorialPointersService>().FromInstance(pointers);
        binder.Bind<MapTileTemplatesLibrary>().FromInstance(_p.TileTemplates);
        binder.Bind<MapZoneLockerTemplatesLibrary>().FromInstance(_p.ZoneLockerTemplates);
        binder.Bind<IMapTileBuildingTemplates>().FromInstance(_p.BuildingTemplates);
    }

    /// <summary>
    /// Three tables come from the parameters and four are resolved from the scope, so those four
    /// must be bound before the model is first requested.
    /// </summary>
    private MapModel CreateMapModel(Scope scope) =>
        new MapModelSerializer(_p.TilesData, _p.MapAreasData, scope.Resolve<ReserveKindsData>(), _p.MapZoneLockersData,
            scope.Resolve<ProductsData>(), scope.Resolve<CustomerGeneratorSpawnersData>(), scope.Resolve<ShopDroneConfigsData>())
            .Deserialize(_p.MapJson);

    private MapTileReservesConsumer CreateMapTileReservesConsumer(Scope scope, Vector2Int coordinate) =>
        scope.InstantiateTemplate(_p.MapTileReservesConsumerTemplate, _p.TilesParent, coordinate);

    /// <summary>
    /// The factory supplies the amount first and the parent second, while InstantiateTemplate wants
    /// the parent before the extra arguments. For (5, parent), the copy goes under parent and 5 is
    /// handed to the view.
    /// </summary>
    private MapZoneLockerItemConditionView CreateMapZoneLockerItemConditionView(Scope scope, int maxAmount, Transform parent) =>
        scope.InstantiateTemplate(_p.MapZoneLockerItemConditionViewTemplate, parent, maxAmount);
}
