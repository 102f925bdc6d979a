namespace Brindlewick.Engine.Composition;

/// <summary>
/// One area's contribution to a scope: a single binding step that registers bindings.
/// Installers run in the order they are given to the scope; bindings keep the order in which they are made.
/// </summary>
public abstract class Installer : IInstaller
{
    /// <summary>Registers this installer's bindings.</summary>
    public abstract void InstallBindings(IBinder binder);
}
