using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Persistence;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The save files' JSON serializer: a fresh one for every store, and for stores only.</summary>
public sealed class ProjectStorageServicesCommonInstaller : Installer
{
    public override void InstallBindings(IBinder binder) =>
        binder.Bind<JsonSerializer>().FromMethod(_ => CreateSerializer()).AsTransient()
            .WhenInjectedInto<CompoundModelStorageService>();

    private static JsonSerializer CreateSerializer() => SaveFileSerializer.Create();
}
