using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

/// <summary>An installer written inline in a test.</summary>
internal sealed class Installs(Action<IBinder> install) : Installer
{
    public override void InstallBindings(IBinder binder) => install(binder);
}
