namespace Brindlewick.Engine.Composition;

// The arities of one idea live together. Game types derive a nested class from one of these
// (class Factory : PlaceholderFactory<Vector3, Thing>) and bind it with BindFactory.

/// <summary>Typed factory with no run-time arguments; what it does is decided by its binding.</summary>
public abstract class PlaceholderFactory<TProduct> : PlaceholderFactoryBase, IFactory<TProduct>
{
    public virtual TProduct Create() => CreateProduct<TProduct>();
}

/// <summary>Typed factory with one run-time argument, passed on by type.</summary>
public abstract class PlaceholderFactory<T1, TProduct> : PlaceholderFactoryBase, IFactory<T1, TProduct>
{
    // Kept for the next call, as things made again and again (pooled copies) are made through one of these; a
    // product made while another is being made takes a new one.
    private TypedArgument[]? _arguments = new TypedArgument[1];

    public virtual TProduct Create(T1 arg1)
    {
        var arguments = _arguments ?? new TypedArgument[1];
        _arguments = null;
        arguments[0] = new TypedArgument(typeof(T1), arg1);
        try
        {
            return CreateProduct<TProduct>(arguments);
        }
        finally
        {
            arguments[0] = default;
            _arguments = arguments;
        }
    }
}

/// <summary>Typed factory with two run-time arguments, passed on by type.</summary>
public abstract class PlaceholderFactory<T1, T2, TProduct> : PlaceholderFactoryBase, IFactory<T1, T2, TProduct>
{
    public virtual TProduct Create(T1 arg1, T2 arg2) =>
        CreateProduct<TProduct>(new TypedArgument(typeof(T1), arg1), new TypedArgument(typeof(T2), arg2));
}

/// <summary>Typed factory with three run-time arguments, passed on by type.</summary>
public abstract class PlaceholderFactory<T1, T2, T3, TProduct> : PlaceholderFactoryBase, IFactory<T1, T2, T3, TProduct>
{
    public virtual TProduct Create(T1 arg1, T2 arg2, T3 arg3) =>
        CreateProduct<TProduct>(new TypedArgument(typeof(T1), arg1), new TypedArgument(typeof(T2), arg2), new TypedArgument(typeof(T3), arg3));
}

/// <summary>Typed factory with four run-time arguments, passed on by type.</summary>
public abstract class PlaceholderFactory<T1, T2, T3, T4, TProduct>
    : PlaceholderFactoryBase, IFactory<T1, T2, T3, T4, TProduct>
{
    public virtual TProduct Create(T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        CreateProduct<TProduct>(
            new TypedArgument(typeof(T1), arg1), new TypedArgument(typeof(T2), arg2), new TypedArgument(typeof(T3), arg3), new TypedArgument(typeof(T4), arg4));
}
