/*
 * Turns the scope's bindings into keyed Autofac registrations and reads them back. Register gives
 * each binding its RegistrationKey, which ResolveBinding later looks up through
 * ResolveRegistration, so it must run before any lookup. The registered closures run only on
 * resolve, and take their dependencies from the scope rather than from Autofac.
 */
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Core;

namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    // Every registration is externally owned: Autofac would otherwise dispose what it created, also services
    // bound under their own type only, which take part in no step. The scope runs the dispose steps itself.
    private void Register(ContainerBuilder builder)
    {
        var singles = new HashSet<SingleKey>();
        foreach (var binding in _bindings)
        {
            if (binding.HasInstance)
            {
                // Needs no registration of its own: ResolveBinding returns the instance directly
                // at depth 0.
                binding.RegistrationKey = binding;
            }
            else if (binding.Lifetime == BindingLifetime.Single && binding.IsBuiltByConstructor)
            {
                var key = new SingleKey(this, binding.ConcreteType);
                binding.RegistrationKey = key;
                // Two single bindings of one class have equal keys, so only the first registers
                // and both share one object.
                if (singles.Add(key))
                {
                    // The list is gathered on resolve, when later bindings have their keys too, so
                    // their callbacks also run.
                    RegisterShared(builder, key, () => Create(_bindings.Where(b => key.Equals(b.RegistrationKey)).ToList()));
                }
            }
            else
            {
                binding.RegistrationKey = binding;
                RegisterProducer(builder, binding, binding.Lifetime != BindingLifetime.Transient, () => Create([binding]));
            }

            RegisterDecorated(builder, binding);
        }
    }

    private void RegisterDecorated(ContainerBuilder builder, Binding binding)
    {
        foreach (var contract in binding.Contracts)
        {
            if (!_decorators.TryGetValue(contract, out var decorators))
            {
                continue;
            }

            for (var depth = 1; depth <= decorators.Length; depth++)
            {
                // Copied per pass, because the closure runs after the loop has moved depth on.
                var innerDepth = depth - 1;
                var key = new DecoratedKey(binding, contract, depth);
                var decorator = decorators[innerDepth];
                // With decorators [A, B], depth 1 is A around the bound object and depth 2 is B
                // around A.
                RegisterProducer(builder, key, binding.Lifetime != BindingLifetime.Transient, () =>
                {
                    var inner = ResolveBinding(binding, contract, innerDepth);
                    // Handing the inner object over under the contract type keeps the decorator
                    // from looking up the contract and reaching itself.
                    return InstantiateWith(decorator, [new TypedArgument(contract, inner)]);
                });
            }
        }
    }

    private static void RegisterShared(ContainerBuilder builder, object key, Func<object> create) =>
        RegisterProducer(builder, key, shared: true, create);

    private static void RegisterProducer(ContainerBuilder builder, object key, bool shared, Func<object> create)
    {
        var registration = builder.Register(_ => create()).Keyed<object>(key).ExternallyOwned();
        if (shared)
        {
            registration.SingleInstance();
        }
    }

    /// <summary>Resolves a registration, passing on the first failure that is not the container's own wrapper.</summary>
    private object ResolveRegistration(object key)
    {
        try
        {
            return _lifetime.ResolveKeyed<object>(key);
        }
        catch (DependencyResolutionException exception)
        {
            Exception inner = exception;
            while (inner is DependencyResolutionException { InnerException: { } next })
            {
                inner = next;
            }

            if (inner == exception)
            {
                throw;
            }

            // Rethrows the inner failure with its original stack trace.
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }
}
