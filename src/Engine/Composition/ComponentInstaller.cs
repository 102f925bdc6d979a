using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Composition;

/// <summary>
/// An installer placed on a scene object next to a <see cref="ScopeContext"/>: it fills that object's own sub-scope.
/// Its designer fields are cloned with the object like any component's. It is injected from the enclosing scope
/// before it installs.
/// </summary>
public abstract class ComponentInstaller : Component, IInstaller
{
    public abstract void InstallBindings(IBinder binder);
}
