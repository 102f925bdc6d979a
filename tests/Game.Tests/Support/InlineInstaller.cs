using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>An installer written inline in a test.</summary>
public sealed class InlineInstaller(Action<IBinder> install) : Installer
{
    public override void InstallBindings(IBinder binder) => install(binder);
}
