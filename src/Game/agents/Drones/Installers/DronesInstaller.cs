using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Gameplay.Drones;

namespace Brindlewick.Saltmere.Ai.Drones.Installers;

/// <summary>
/// The drones' registry and their factory, which makes every drone under one root of the scene (also as the barns'
/// <see cref="IDronesFactory"/>).
/// </summary>
public sealed class DronesInstaller : Installer
{
    private readonly Transform _root;

    public DronesInstaller(Transform root) => _root = root;

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesTo<DronesServiceImpl>().AsSingle();
        binder.BindFactory<DroneParams, Drone, DronesFactory>().FromMethod(CreateDrone);
        // The barn's spawn zones make their drones through the interface, which stands on the buildings' floor.
        binder.Bind<IDronesFactory>().FromMethod(scope => scope.Resolve<DronesFactory>()).AsSingle();
    }

    private Drone CreateDrone(Scope scope, DroneParams parameters)
    {
        var template = parameters.DroneTemplate.GetComponent<Drone>()
            ?? throw new InvalidOperationException($"The drone template '{parameters.DroneTemplate.Name}' has no Drone");
        return scope.InstantiateTemplate(template, parameters.Position, parameters.Rotation, _root, parameters.Data, parameters.Position);
    }
}
