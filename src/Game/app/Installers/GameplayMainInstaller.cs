/*
 * Binds the core gameplay services in two ways: some are classes the scope builds as single
 * instances, others are objects and tables made beforehand and handed in through the constructor.
 * Map collectables join the two, since the placer is built by the scope, its table is bound for it
 * alone, and the copies come from a factory that calls back into CreateCollectable.
 */
using Brindlewick.Saltmere.Map.Areas;
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Collectables.Map;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The gameplay scope's core services and tables: the conversion points' stock, the map collectables (their
/// factory and the chests' placement), the average income, the reserves service, product levels, the main quest
/// chain's manager, the conversion points table and the scene's droppables manager.
/// </summary>
public sealed class GameplayMainInstaller : Installer
{
    private readonly QuestContainerManager _questContainerManager;
    private readonly ConversionPointsData _conversionPointsData;
    private readonly DroppablesManager _droppablesManager;
    /// <summary>
    /// Used only by CreateCollectable and not bound, because a bare Transform in the scope would
    /// not say which root it is.
    /// </summary>
    private readonly Transform _collectablesParent;
    private readonly MapCollectablesData _mapCollectablesData;

    public GameplayMainInstaller(QuestContainerManager questContainerManager, ConversionPointsData conversionPointsData,
        DroppablesManager droppablesManager, Transform collectablesParent, MapCollectablesData mapCollectablesData)
    {
        _questContainerManager = questContainerManager;
        _conversionPointsData = conversionPointsData;
        _droppablesManager = droppablesManager;
        _collectablesParent = collectablesParent;
        _mapCollectablesData = mapCollectablesData;
    }

    public override void InstallBindings(IBinder binder)
    {
        // Bound by interface only, so consumers depend on the contract and cannot ask the scope
        // for the implementing class; the reserves service below follows the same rule.
        binder.BindInterfacesTo<ConversionPointsSourceReservesServiceImpl>().AsSingle();
        // The first two type arguments are what a caller supplies, a template and a position, and
        // the third is what it gets back. Their order must match the parameters of
        // CreateCollectable after the scope.
        binder.BindFactory<MapCollectable, Vector3, MapCollectable, MapCollectable.Factory>().FromMethod(CreateCollectable);
        binder.BindInterfacesAndSelfTo<ReservesAverageIncomeService>().AsSingle();
        binder.BindInterfacesTo<ReservesServiceImpl>().AsSingle();
        binder.BindInterfacesAndSelfTo<ProductsLevelingService>().AsSingle();
        binder.Bind<QuestContainerManager>().FromInstance(_questContainerManager);
        binder.Bind<ConversionPointsData>().FromInstance(_conversionPointsData);
        binder.Bind<DroppablesManager>().FromInstance(_droppablesManager);
        // Visible to the placer alone; another class that asks for this table is not served by
        // this binding.
        binder.Bind<MapCollectablesData>().FromInstance(_mapCollectablesData).WhenInjectedInto<MapCollectablesPlacer>();
        binder.BindInterfacesTo<MapCollectablesPlacer>().AsSingle();
    }

    /// <summary>
    /// Runs for each collectable requested, not during installation. The template's copy gets the
    /// caller's position and no rotation: a request at (3, 0, 5) passes on exactly that point with
    /// Quaternion.Identity, under the shared parent.
    /// </summary>
    private MapCollectable CreateCollectable(Scope scope, MapCollectable template, Vector3 position) =>
        scope.InstantiateTemplate(template, position, Quaternion.Identity, _collectablesParent);
}
