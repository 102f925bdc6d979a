namespace Brindlewick.Engine.Composition;

/// <summary>Anything with one binding step: a plain <see cref="Installer"/> or a <see cref="ComponentInstaller"/> on a scene object.</summary>
public interface IInstaller
{
    void InstallBindings(IBinder binder);
}
