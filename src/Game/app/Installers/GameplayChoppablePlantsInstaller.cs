using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The registry of everything the player can harvest. Its classes come with the systems that own them; until then it binds nothing.</summary>
public sealed class GameplayChoppablePlantsInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
    }
}
