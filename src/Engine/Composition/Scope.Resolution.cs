using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    /// <summary>Resolves a contract: this scope's binding first, else its parent's. Restricted bindings are skipped.</summary>
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <inheritdoc cref="Resolve{T}"/>
    public object Resolve(Type contract)
    {
        ThrowIfDisposed();
        return TryResolveFor(contract, null, out var value)
            ? value!
            : throw new CompositionException(
                $"Cannot resolve {TypeNames.Of(contract)}: nothing of that type is bound in this scope or its parents.");
    }

    public bool TryResolve<T>([MaybeNullWhen(false)] out T value)
    {
        ThrowIfDisposed();
        var found = TryResolveFor(typeof(T), null, out var result);
        value = found ? (T)result! : default;
        return found;
    }

    /// <summary>Every binding of a contract visible from here: this scope's in binding order, then the parent's.</summary>
    public T[] ResolveAll<T>()
    {
        ThrowIfDisposed();
        return (T[])ResolveCollection(typeof(T[]), typeof(T), null);
    }

    /// <summary>
    /// Makes a new object of a class that need not be bound: its constructor gets the extra arguments by type first,
    /// then everything else from this scope.
    /// </summary>
    public T Instantiate<T>(params object[] extraArguments) => (T)Instantiate(typeof(T), extraArguments);

    /// <inheritdoc cref="Instantiate{T}"/>
    public object Instantiate(Type type, params object[] extraArguments)
    {
        ThrowIfDisposed();
        return InstantiateWith(type, TypedArgument.FromValues(extraArguments));
    }

    internal object InstantiateWith(Type type, IReadOnlyList<TypedArgument> arguments)
    {
        var constructor = _reflection.ConstructorOf(type);
        var values = ResolveParameters(constructor.GetParameters(), type, new ArgumentPool(arguments), "constructor");
        return constructor.Invoke(InjectionReflection.Unwrapped, null, values, null);
    }

    private object?[] ResolveParameters(
        System.Reflection.ParameterInfo[] parameters, Type consumer, ArgumentPool extra, string member)
    {
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (extra.TryTake(parameter.ParameterType, out var value)
                || TryResolveFor(parameter.ParameterType, consumer, out value))
            {
                values[i] = value;
            }
            else if (parameter.HasDefaultValue)
            {
                values[i] = parameter.DefaultValue;
            }
            else
            {
                throw new CompositionException(
                    $"Cannot resolve {TypeNames.Of(parameter.ParameterType)} for {TypeNames.Of(consumer)} " +
                    $"(parameter '{parameter.Name}' of its {member}): nothing of that type is bound in this scope " +
                    "or its parents, nor given as an extra argument.");
            }
        }

        return values;
    }

    /// <summary>Makes the object of a registration and runs the after-creation callbacks of each of its bindings.</summary>
    private object Create(IReadOnlyList<Binding> bindings)
    {
        var first = bindings[0];
        return _reflection.Tracking(first, () =>
        {
            var instance = first.Method != null ? first.Method(this) : InstantiateWith(first.ConcreteType, first.Arguments);
            foreach (var callback in bindings.SelectMany(b => b.AfterCreation))
            {
                callback(instance);
            }

            return instance;
        });
    }
}
