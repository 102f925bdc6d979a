namespace Brindlewick.Engine.Composition;

/// <summary>
/// Fluent description of one binding. Every call refines the same binding, so the calls may come in any order:
/// <c>binder.BindInterfacesTo&lt;Foo&gt;().AsSingle().WithArguments("key").NonLazy()</c>.
/// </summary>
public sealed class BindingSyntax<T>
{
    private readonly Binding _binding;

    internal BindingSyntax(Binding binding) => _binding = binding;

    /// <summary>One instance per scope, created the first time something asks for it.</summary>
    public BindingSyntax<T> AsSingle() => With(BindingLifetime.Single);

    /// <summary>One instance per binding.</summary>
    public BindingSyntax<T> AsCached() => With(BindingLifetime.Cached);

    /// <summary>A new object for every consumer (the default).</summary>
    public BindingSyntax<T> AsTransient() => With(BindingLifetime.Transient);

    /// <summary>Created when the scope is built, before the initialise steps.</summary>
    public BindingSyntax<T> NonLazy()
    {
        _binding.Eager = true;
        return this;
    }

    /// <summary>Hands out an object that already exists (a data asset, a scene component, a value).</summary>
    public BindingSyntax<T> FromInstance(T instance)
    {
        _binding.SetInstance(instance ?? throw new ArgumentNullException(nameof(instance)));
        return this;
    }

    /// <summary>Makes the object with a method; the method receives the scope that owns the binding.</summary>
    public BindingSyntax<T> FromMethod(Func<Scope, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _binding.Method = scope => method(scope) ?? throw new CompositionException(
            $"The method that makes {typeof(T).Name} returned null.");
        return this;
    }

    /// <summary>Values from data handed to the constructor, each matched to a parameter by type, in order.</summary>
    public BindingSyntax<T> WithArguments(params object[] arguments)
    {
        _binding.Arguments = TypedArgument.FromValues(arguments);
        return this;
    }

    /// <summary>Only consumers of <typeparamref name="TConsumer"/> (or classes derived from it) receive this binding.</summary>
    public BindingSyntax<T> WhenInjectedInto<TConsumer>() => WhenInjectedInto(typeof(TConsumer));

    /// <inheritdoc cref="WhenInjectedInto{TConsumer}"/>
    public BindingSyntax<T> WhenInjectedInto(Type consumer)
    {
        _binding.Consumer = consumer;
        return this;
    }

    /// <summary>Runs on each instance right after the container creates it (not on instances bound as they are).</summary>
    public BindingSyntax<T> OnInstantiated(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _binding.AfterCreation.Add(instance => callback((T)instance));
        return this;
    }

    private BindingSyntax<T> With(BindingLifetime lifetime)
    {
        _binding.Lifetime = lifetime;
        return this;
    }
}
