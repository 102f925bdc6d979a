using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Interactables;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The registry of everything the player and the drones harvest.</summary>
public sealed class GameplayChoppablePlantsInstaller : Installer
{
    public override void InstallBindings(IBinder binder) => binder.Bind<HarvestablesService>().AsSingle();
}
