/*
 * Wires the droppables into a scope from data handed to its constructor. Most bindings are limited
 * to the one class that consumes them, so broad types such as Transform and
 * PlayerCharacterAppearance do not become general answers for the scope. DroppablesManager
 * receives the tables, templates and parent transform, and DroppableSpawnerService and
 * DroppableSpawnersPlacer are registered as singles. Both the service and Droppable receive the
 * player's appearance, each through its own binding.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The droppables' tables, the spots of the map that keep a droppable, and the spawner service that drops near the player.</summary>
public sealed class DroppablesInstaller : Installer
{
    private readonly DroppablesData _droppablesData;
    private readonly DroppableSpawnerServiceData _droppableSpawnerServiceData;
    private readonly Transform _container;
    private readonly PlayerCharacterAppearance _playerAppearance;
    private readonly DroppableTemplatesData _droppableTemplatesData;
    private readonly BoostersData _boostersData;
    private readonly DroppableSpawnersData _spawnersData;

    public DroppablesInstaller(DroppablesData droppablesData, DroppableSpawnerServiceData droppableSpawnerServiceData, Transform container,
        PlayerCharacterAppearance playerAppearance, DroppableTemplatesData droppableTemplatesData, BoostersData boostersData,
        DroppableSpawnersData? spawnersData = null)
    {
        _droppablesData = droppablesData;
        _droppableSpawnerServiceData = droppableSpawnerServiceData;
        _container = container;
        _playerAppearance = playerAppearance;
        _droppableTemplatesData = droppableTemplatesData;
        _boostersData = boostersData;
        // A caller without map spots may leave the table out; the placer then still gets an
        // instance to inject.
        _spawnersData = spawnersData ?? new DroppableSpawnersData();
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<DroppablesData>().FromInstance(_droppablesData).WhenInjectedInto<DroppablesManager>();
        // The parent under which the manager puts every copy it makes. Without the condition, any
        // class asking for a Transform could be given this one.
        binder.Bind<Transform>().FromInstance(_container).WhenInjectedInto<DroppablesManager>();
        // The library is built right here, during installation, so all templates exist before the
        // first drop. A piggy-bank row without matching booster data therefore throws at this
        // point and not in play.
        binder.Bind<DroppableTemplatesLibrary>().FromInstance(new DroppableTemplatesLibrary(_droppableTemplatesData, _boostersData))
            .WhenInjectedInto<DroppablesManager>();
        // Bound once per consumer, because each condition names a single target class; another
        // class that needs the player's appearance needs a binding of its own.
        binder.Bind<PlayerCharacterAppearance>().FromInstance(_playerAppearance).WhenInjectedInto<Droppable>();
        binder.Bind<PlayerCharacterAppearance>().FromInstance(_playerAppearance).WhenInjectedInto<DroppableSpawnerService>();
        binder.Bind<DroppableSpawnerServiceData>().FromInstance(_droppableSpawnerServiceData).WhenInjectedInto<DroppableSpawnerService>();
        // Registered under its interfaces, so that the scope can initialize and dispose it, and
        // under its own type, so that FindDropPosition can be reached. Its constructor also asks
        // for a DroppablesManager, which is not bound in this method.
        binder.BindInterfacesAndSelfTo<DroppableSpawnerService>().AsSingle();
        binder.Bind<DroppableSpawnersData>().FromInstance(_spawnersData).WhenInjectedInto<DroppableSpawnersPlacer>();
        // Bound by its interfaces only, so this line does not let other classes ask for the placer
        // by its own type.
        binder.BindInterfacesTo<DroppableSpawnersPlacer>().AsSingle();
    }
}
