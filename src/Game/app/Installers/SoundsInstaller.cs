using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The scene's sound manager, for the sound components. Its classes come with the systems that own them; until then it binds nothing.</summary>
public sealed class SoundsInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
    }
}
