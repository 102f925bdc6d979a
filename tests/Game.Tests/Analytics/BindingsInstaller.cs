using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>An installer whose bindings a test writes inline.</summary>
public sealed class BindingsInstaller(Action<IBinder> install) : Installer
{
    public override void InstallBindings(IBinder binder) => install(binder);
}
