using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Plants;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The registry of everything the player and the drones harvest, and the plants' kept chop effects.</summary>
public sealed class GameplayChoppablePlantsInstaller(Transform chopEffectsRoot) : Installer
{
    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<HarvestablesService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ChopEffectCopies>().AsSingle();
        binder.Bind<Transform>().FromInstance(chopEffectsRoot).WhenInjectedInto<ChopEffectCopies>();
    }
}
