/*
 * Records what an installer asks for as two ordered lists, without creating any of the bound
 * objects. Each bind call appends a mutable Binding at once and returns a syntax object wrapped
 * around it, so later fluent calls change the entry already in the list; read the lists only after
 * the installer has finished. Typed factories add a binding for the factory class plus a separate
 * FactoryBinding that decides how products are made.
 */
namespace Brindlewick.Engine.Composition;

/// <summary>Collects the bindings of a scope's installers in order; the scope registers them afterwards.</summary>
internal sealed class Binder : IBinder
{
    public List<Binding> Bindings { get; } = [];

    public List<Decoration> Decorations { get; } = [];

    public BindingSyntax<T> Bind<T>() => Add<T>([typeof(T)], takesPartInSteps: false);

    /// <summary>
    /// Contracts come from the interfaces alone, so the class cannot be requested by its own type
    /// through this binding; a class without interfaces yields an empty contract list.
    /// </summary>
    public BindingSyntax<T> BindInterfacesTo<T>() where T : class =>
        Add<T>(typeof(T).GetInterfaces(), takesPartInSteps: true);

    public BindingSyntax<T> BindInterfacesAndSelfTo<T>() where T : class =>
        Add<T>([typeof(T), .. typeof(T).GetInterfaces()], takesPartInSteps: true);

    /// <summary>
    /// Bindings.Count is taken now: after two bindings the position is 2, which places the
    /// decoration before the third binding in a listing.
    /// </summary>
    public void Decorate<TContract, TDecorator>() where TDecorator : class, TContract =>
        Decorations.Add(new Decoration(typeof(TContract), typeof(TDecorator), Bindings.Count));

    public FactoryBindingSyntax<TProduct> BindFactory<TProduct, TFactory>()
        where TFactory : PlaceholderFactory<TProduct> => new(AddFactory<TProduct, TFactory>());

    public FactoryBindingSyntax<T1, TProduct> BindFactory<T1, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, TProduct> => new(AddFactory<TProduct, TFactory>());

    public FactoryBindingSyntax<T1, T2, TProduct> BindFactory<T1, T2, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, TProduct> => new(AddFactory<TProduct, TFactory>());

    public FactoryBindingSyntax<T1, T2, T3, TProduct> BindFactory<T1, T2, T3, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, T3, TProduct> => new(AddFactory<TProduct, TFactory>());

    public FactoryBindingSyntax<T1, T2, T3, T4, TProduct> BindFactory<T1, T2, T3, T4, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, T3, T4, TProduct> => new(AddFactory<TProduct, TFactory>());

    private BindingSyntax<T> Add<T>(IReadOnlyList<Type> contracts, bool takesPartInSteps)
    {
        var binding = new Binding(typeof(T), contracts, takesPartInSteps);
        Bindings.Add(binding);
        return new BindingSyntax<T>(binding);
    }

    // The factory object itself is a cached binding under its own type; the scope made it, so it
    // attaches the producer that runs in that scope.
    private FactoryBinding AddFactory<TProduct, TFactory>() where TFactory : PlaceholderFactoryBase
    {
        var factory = new FactoryBinding(typeof(TProduct));
        var binding = new Binding(typeof(TFactory), [typeof(TFactory)], takesPartInSteps: false)
        {
            Lifetime = BindingLifetime.Cached,
            Method = scope =>
            {
                var instance = (PlaceholderFactoryBase)scope.InstantiateWith(typeof(TFactory), []);
                // Producer is read on each call rather than captured here, so a From call made
                // after this binding was added still takes effect.
                instance.Attach(arguments => factory.Producer(scope, arguments));
                return instance;
            },
        };
        Bindings.Add(binding);
        return factory;
    }
}
