using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Composition;

// The arities of one idea live together: how a typed factory binding makes its product. Without a From… call the
// product is a new object made by the scope, the run-time arguments passed to its constructor by type.

/// <summary>Binding of a typed factory with no run-time arguments.</summary>
public sealed class FactoryBindingSyntax<TProduct>
{
    private readonly FactoryBinding _factory;

    internal FactoryBindingSyntax(FactoryBinding factory) => _factory = factory;

    /// <summary>Makes the product with a method; it receives the scope that owns the factory binding.</summary>
    public FactoryBindingSyntax<TProduct> FromMethod(Func<Scope, TProduct> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _factory.Producer = (scope, a) => method(scope)!;
        return this;
    }

    /// <summary>Hands the work to one object of <typeparamref name="TFactory"/>, made by the scope with these arguments.</summary>
    public FactoryBindingSyntax<TProduct> FromFactory<TFactory>(params object[] arguments) where TFactory : IFactory<TProduct>
    {
        _factory.UseFactoryClass(typeof(TFactory), arguments, (f, a) => ((TFactory)f).Create()!);
        return this;
    }

    /// <summary>Hands the work to an existing factory object (for example a scene component).</summary>
    public FactoryBindingSyntax<TProduct> FromFactory(IFactory<TProduct> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory.Producer = (_, a) => factory.Create()!;
        return this;
    }

    /// <summary>
    /// Clones the template's object through the scope under <paramref name="parent"/> (the run-time arguments go to
    /// the clone's components by type); the product is the clone's component.
    /// </summary>
    public FactoryBindingSyntax<TProduct> FromTemplate(TProduct template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _factory.UseTemplate(template, parent);
        return this;
    }
}

/// <summary>Binding of a typed factory with one run-time argument.</summary>
public sealed class FactoryBindingSyntax<T1, TProduct>
{
    private readonly FactoryBinding _factory;

    internal FactoryBindingSyntax(FactoryBinding factory) => _factory = factory;

    /// <summary>Makes the product with a method; it receives the scope that owns the factory binding.</summary>
    public FactoryBindingSyntax<T1, TProduct> FromMethod(Func<Scope, T1, TProduct> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _factory.Producer = (scope, a) => method(scope, FactoryBinding.Arg<T1>(a, 0))!;
        return this;
    }

    /// <summary>Hands the work to one object of <typeparamref name="TFactory"/>, made by the scope with these arguments.</summary>
    public FactoryBindingSyntax<T1, TProduct> FromFactory<TFactory>(params object[] arguments) where TFactory : IFactory<T1, TProduct>
    {
        _factory.UseFactoryClass(typeof(TFactory), arguments, (f, a) => ((TFactory)f).Create(FactoryBinding.Arg<T1>(a, 0))!);
        return this;
    }

    /// <summary>Hands the work to an existing factory object (for example a scene component).</summary>
    public FactoryBindingSyntax<T1, TProduct> FromFactory(IFactory<T1, TProduct> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory.Producer = (_, a) => factory.Create(FactoryBinding.Arg<T1>(a, 0))!;
        return this;
    }

    /// <summary>
    /// Clones the template's object through the scope under <paramref name="parent"/> (the run-time arguments go to
    /// the clone's components by type); the product is the clone's component.
    /// </summary>
    public FactoryBindingSyntax<T1, TProduct> FromTemplate(TProduct template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _factory.UseTemplate(template, parent);
        return this;
    }
}

/// <summary>Binding of a typed factory with two run-time arguments.</summary>
public sealed class FactoryBindingSyntax<T1, T2, TProduct>
{
    private readonly FactoryBinding _factory;

    internal FactoryBindingSyntax(FactoryBinding factory) => _factory = factory;

    /// <summary>Makes the product with a method; it receives the scope that owns the factory binding.</summary>
    public FactoryBindingSyntax<T1, T2, TProduct> FromMethod(Func<Scope, T1, T2, TProduct> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _factory.Producer = (scope, a) => method(scope, FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1))!;
        return this;
    }

    /// <summary>Hands the work to one object of <typeparamref name="TFactory"/>, made by the scope with these arguments.</summary>
    public FactoryBindingSyntax<T1, T2, TProduct> FromFactory<TFactory>(params object[] arguments) where TFactory : IFactory<T1, T2, TProduct>
    {
        _factory.UseFactoryClass(typeof(TFactory), arguments, (f, a) => ((TFactory)f).Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1))!);
        return this;
    }

    /// <summary>Hands the work to an existing factory object (for example a scene component).</summary>
    public FactoryBindingSyntax<T1, T2, TProduct> FromFactory(IFactory<T1, T2, TProduct> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory.Producer = (_, a) => factory.Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1))!;
        return this;
    }

    /// <summary>
    /// Clones the template's object through the scope under <paramref name="parent"/> (the run-time arguments go to
    /// the clone's components by type); the product is the clone's component.
    /// </summary>
    public FactoryBindingSyntax<T1, T2, TProduct> FromTemplate(TProduct template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _factory.UseTemplate(template, parent);
        return this;
    }
}

/// <summary>Binding of a typed factory with three run-time arguments.</summary>
public sealed class FactoryBindingSyntax<T1, T2, T3, TProduct>
{
    private readonly FactoryBinding _factory;

    internal FactoryBindingSyntax(FactoryBinding factory) => _factory = factory;

    /// <summary>Makes the product with a method; it receives the scope that owns the factory binding.</summary>
    public FactoryBindingSyntax<T1, T2, T3, TProduct> FromMethod(Func<Scope, T1, T2, T3, TProduct> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _factory.Producer = (scope, a) => method(scope, FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2))!;
        return this;
    }

    /// <summary>Hands the work to one object of <typeparamref name="TFactory"/>, made by the scope with these arguments.</summary>
    public FactoryBindingSyntax<T1, T2, T3, TProduct> FromFactory<TFactory>(params object[] arguments) where TFactory : IFactory<T1, T2, T3, TProduct>
    {
        _factory.UseFactoryClass(typeof(TFactory), arguments, (f, a) => ((TFactory)f).Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2))!);
        return this;
    }

    /// <summary>Hands the work to an existing factory object (for example a scene component).</summary>
    public FactoryBindingSyntax<T1, T2, T3, TProduct> FromFactory(IFactory<T1, T2, T3, TProduct> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory.Producer = (_, a) => factory.Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2))!;
        return this;
    }

    /// <summary>
    /// Clones the template's object through the scope under <paramref name="parent"/> (the run-time arguments go to
    /// the clone's components by type); the product is the clone's component.
    /// </summary>
    public FactoryBindingSyntax<T1, T2, T3, TProduct> FromTemplate(TProduct template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _factory.UseTemplate(template, parent);
        return this;
    }
}

/// <summary>Binding of a typed factory with four run-time arguments.</summary>
public sealed class FactoryBindingSyntax<T1, T2, T3, T4, TProduct>
{
    private readonly FactoryBinding _factory;

    internal FactoryBindingSyntax(FactoryBinding factory) => _factory = factory;

    /// <summary>Makes the product with a method; it receives the scope that owns the factory binding.</summary>
    public FactoryBindingSyntax<T1, T2, T3, T4, TProduct> FromMethod(Func<Scope, T1, T2, T3, T4, TProduct> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _factory.Producer = (scope, a) => method(scope, FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2), FactoryBinding.Arg<T4>(a, 3))!;
        return this;
    }

    /// <summary>Hands the work to one object of <typeparamref name="TFactory"/>, made by the scope with these arguments.</summary>
    public FactoryBindingSyntax<T1, T2, T3, T4, TProduct> FromFactory<TFactory>(params object[] arguments) where TFactory : IFactory<T1, T2, T3, T4, TProduct>
    {
        _factory.UseFactoryClass(typeof(TFactory), arguments, (f, a) => ((TFactory)f).Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2), FactoryBinding.Arg<T4>(a, 3))!);
        return this;
    }

    /// <summary>Hands the work to an existing factory object (for example a scene component).</summary>
    public FactoryBindingSyntax<T1, T2, T3, T4, TProduct> FromFactory(IFactory<T1, T2, T3, T4, TProduct> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory.Producer = (_, a) => factory.Create(FactoryBinding.Arg<T1>(a, 0), FactoryBinding.Arg<T2>(a, 1), FactoryBinding.Arg<T3>(a, 2), FactoryBinding.Arg<T4>(a, 3))!;
        return this;
    }

    /// <summary>
    /// Clones the template's object through the scope under <paramref name="parent"/> (the run-time arguments go to
    /// the clone's components by type); the product is the clone's component.
    /// </summary>
    public FactoryBindingSyntax<T1, T2, T3, T4, TProduct> FromTemplate(TProduct template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _factory.UseTemplate(template, parent);
        return this;
    }
}
