namespace Brindlewick.Engine.Composition;

/// <summary>What an installer's binding step registers bindings with.</summary>
public interface IBinder
{
    /// <summary>Binds <typeparamref name="T"/> under its own type only: it takes part in no step.</summary>
    BindingSyntax<T> Bind<T>();

    /// <summary>Binds <typeparamref name="T"/> under every interface it implements: it takes part in the steps.</summary>
    BindingSyntax<T> BindInterfacesTo<T>() where T : class;

    /// <summary>Binds <typeparamref name="T"/> under its own type and every interface: it takes part in the steps.</summary>
    BindingSyntax<T> BindInterfacesAndSelfTo<T>() where T : class;

    /// <summary>
    /// Wraps every object this scope binds under <typeparamref name="TContract"/> in a <typeparamref name="TDecorator"/>
    /// (which receives the wrapped object by type); one decorator per decorated object.
    /// </summary>
    void Decorate<TContract, TDecorator>() where TDecorator : class, TContract;

    /// <summary>Binds a typed factory with no run-time arguments, one factory object per binding.</summary>
    FactoryBindingSyntax<TProduct> BindFactory<TProduct, TFactory>() where TFactory : PlaceholderFactory<TProduct>;

    /// <summary>Binds a typed factory with one run-time argument.</summary>
    FactoryBindingSyntax<T1, TProduct> BindFactory<T1, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, TProduct>;

    /// <summary>Binds a typed factory with two run-time arguments.</summary>
    FactoryBindingSyntax<T1, T2, TProduct> BindFactory<T1, T2, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, TProduct>;

    /// <summary>Binds a typed factory with three run-time arguments.</summary>
    FactoryBindingSyntax<T1, T2, T3, TProduct> BindFactory<T1, T2, T3, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, T3, TProduct>;

    /// <summary>Binds a typed factory with four run-time arguments.</summary>
    FactoryBindingSyntax<T1, T2, T3, T4, TProduct> BindFactory<T1, T2, T3, T4, TProduct, TFactory>()
        where TFactory : PlaceholderFactory<T1, T2, T3, T4, TProduct>;
}
