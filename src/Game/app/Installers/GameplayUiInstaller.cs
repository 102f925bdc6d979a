using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay UI's services and factories: the input block, reserve buttons, upgrade screens and message panels. Its classes come with the systems that own them; until then it binds nothing.</summary>
public sealed class GameplayUiInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
    }
}
