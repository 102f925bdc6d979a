using Autofac;

namespace Brindlewick.Engine.Composition;

/// <summary>
/// A dependency-injection scope: the bindings of its installers over an Autofac lifetime scope. A child scope's
/// lookups that it cannot answer fall through to its parent. Building a scope creates its eager bindings, then
/// every service that takes part in a step, then runs the initialise steps; disposing it runs the dispose steps.
/// </summary>
public sealed partial class Scope : IDisposable
{
    private readonly InjectionReflection _reflection;
    private readonly List<Binding> _bindings;
    private readonly Dictionary<Type, List<Binding>> _bindingsByContract = [];
    private readonly Dictionary<Type, Type[]> _decorators;
    private readonly List<Scope> _children = [];
    private readonly ILifetimeScope _lifetime;

    private Scope(Scope? parent, IEnumerable<IInstaller> installers)
    {
        Parent = parent;
        _reflection = parent?._reflection ?? new InjectionReflection();

        var binder = new Binder();
        foreach (var installer in installers)
        {
            installer.InstallBindings(binder);
        }

        _bindings = binder.Bindings;
        _decorators = binder.Decorations
            .GroupBy(d => d.Contract)
            .ToDictionary(g => g.Key, g => g.Select(d => d.Decorator).ToArray());
        IndexBindings();

        _lifetime = parent == null ? BuildContainer() : parent._lifetime.BeginLifetimeScope(Register);
        parent?._children.Add(this);
        try
        {
            Start();
        }
        catch
        {
            // A scope that failed to start is not left half-alive inside its parent.
            parent?._children.Remove(this);
            _lifetime.Dispose();
            throw;
        }
    }

    /// <summary>The scope whose bindings this scope's lookups fall through to; none for a root scope.</summary>
    public Scope? Parent { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Builds a root scope (the project scope) from installers, run in the given order.</summary>
    public static Scope CreateRoot(params IInstaller[] installers) => new(null, installers);

    /// <inheritdoc cref="CreateRoot(IInstaller[])"/>
    public static Scope CreateRoot(IEnumerable<IInstaller> installers) => new(null, installers);

    /// <summary>Builds a child of this scope (the gameplay scope, or a per-object sub-scope) from installers.</summary>
    public Scope CreateChildScope(params IInstaller[] installers) => CreateChildScope((IEnumerable<IInstaller>)installers);

    /// <inheritdoc cref="CreateChildScope(IInstaller[])"/>
    public Scope CreateChildScope(IEnumerable<IInstaller> installers)
    {
        ThrowIfDisposed();
        return new Scope(this, installers);
    }

    /// <summary>
    /// Builds a per-object sub-scope: an installer of <typeparamref name="TInstaller"/> made by this scope with the
    /// given arguments (matched to its constructor by type) fills a fresh child of this scope.
    /// </summary>
    public Scope CreateSubScope<TInstaller>(params object[] installerArguments) where TInstaller : IInstaller =>
        CreateChildScope(Instantiate<TInstaller>(installerArguments));

    private IContainer BuildContainer()
    {
        var builder = new ContainerBuilder();
        Register(builder);
        return builder.Build();
    }

    private void IndexBindings()
    {
        foreach (var binding in _bindings)
        {
            if (binding.IsBuiltByConstructor && (binding.ConcreteType.IsAbstract || binding.ConcreteType.IsInterface))
            {
                throw new CompositionException(
                    $"{binding.ConcreteType.Name} cannot be constructed: bind it FromInstance or FromMethod.");
            }

            foreach (var contract in binding.Contracts)
            {
                if (!_bindingsByContract.TryGetValue(contract, out var list))
                {
                    _bindingsByContract[contract] = list = [];
                }

                list.Add(binding);
            }
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);
}
