using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Prefs;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The project's preferences service, under its own type and both preference interfaces.</summary>
public sealed class ProjectPrefsInstaller : Installer
{
    public override void InstallBindings(IBinder binder) =>
        binder.BindInterfacesAndSelfTo<SaltmerePrefsService>().AsSingle();
}
