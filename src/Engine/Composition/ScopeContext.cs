using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Composition;

/// <summary>
/// Gives its object a sub-scope of its own: when the enclosing scope injects the object, a child of that scope is
/// built from the <see cref="ComponentInstaller"/>s on this object (in component order), and the object's
/// components and descendants are injected from it. The sub-scope ends when the object is destroyed.
/// </summary>
public sealed class ScopeContext : Component
{
    /// <summary>The object's sub-scope; null until the object has been injected.</summary>
    public Scope? Scope { get; private set; }

    internal Scope Build(Scope parent, IReadOnlyList<TypedArgument> arguments)
    {
        if (Scope != null)
        {
            return Scope;
        }

        var installers = new List<IInstaller>();
        foreach (var component in GameObject.Components)
        {
            if (component is ComponentInstaller installer)
            {
                parent.InjectWith(installer, arguments);
                installers.Add(installer);
            }
        }

        return Scope = parent.CreateChildScope(installers);
    }

    protected override void OnDestroy() => Scope?.Dispose();
}
