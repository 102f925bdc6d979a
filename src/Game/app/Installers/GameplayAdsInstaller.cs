using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay side of interstitials: their triggers. Its classes come with the systems that own them; until then it binds nothing.</summary>
public sealed class GameplayAdsInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
    }
}
