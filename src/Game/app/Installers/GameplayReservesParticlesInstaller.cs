using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The particle services of earnings and payments, and the floor their particles land on. Its classes come with the systems that own them; until then it binds nothing.</summary>
public sealed class GameplayReservesParticlesInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
    }
}
