using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The scene's sound manager, given only to the sound components.</summary>
public sealed class SoundsInstaller : Installer
{
    private readonly SoundManager _manager;

    public SoundsInstaller(SoundManager manager)
    {
        _manager = manager;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<SoundManager>().FromInstance(_manager).WhenInjectedInto<Sound>();
    }
}
