namespace Brindlewick.Engine.Composition;

// The arities of one idea live together: a factory object that makes a product from zero to four run-time arguments.

/// <summary>Makes a product with no run-time arguments.</summary>
public interface IFactory<out TProduct>
{
    TProduct Create();
}

/// <summary>Makes a product from one run-time argument.</summary>
public interface IFactory<in T1, out TProduct>
{
    TProduct Create(T1 arg1);
}

/// <summary>Makes a product from two run-time arguments.</summary>
public interface IFactory<in T1, in T2, out TProduct>
{
    TProduct Create(T1 arg1, T2 arg2);
}

/// <summary>Makes a product from three run-time arguments.</summary>
public interface IFactory<in T1, in T2, in T3, out TProduct>
{
    TProduct Create(T1 arg1, T2 arg2, T3 arg3);
}

/// <summary>Makes a product from four run-time arguments.</summary>
public interface IFactory<in T1, in T2, in T3, in T4, out TProduct>
{
    TProduct Create(T1 arg1, T2 arg2, T3 arg3, T4 arg4);
}
