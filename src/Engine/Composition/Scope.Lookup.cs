namespace Brindlewick.Engine.Composition;

// Which binding answers a lookup: this scope's first, then the parent's; arrays collect from every scope.
public sealed partial class Scope
{
    private readonly Dictionary<BuiltKey, object> _built = [];

    private bool TryResolveFor(Type contract, Type? consumer, out object? value)
    {
        if (contract == typeof(Scope))
        {
            value = this;
            return true;
        }

        for (var scope = this; scope != null; scope = scope.Parent)
        {
            if (scope.FindBinding(contract, consumer) is { } binding)
            {
                value = scope.ResolveBinding(binding, contract);
                return true;
            }
        }

        if (CollectionShape.TryGetElementType(contract, out var element))
        {
            value = ResolveCollection(contract, element, consumer);
            return true;
        }

        value = null;
        return false;
    }

    // A binding restricted to the consumer wins over an open one; two open bindings of the contract in one scope
    // are a mistake that would otherwise hand out an arbitrary one.
    private Binding? FindBinding(Type contract, Type? consumer)
    {
        if (!_bindingsByContract.TryGetValue(contract, out var bindings))
        {
            return null;
        }

        Binding? open = null;
        foreach (var binding in bindings)
        {
            if (binding.Consumer != null)
            {
                if (binding.IsVisibleTo(consumer))
                {
                    return binding;
                }
            }
            else if (open == null)
            {
                open = binding;
            }
            else if (!open.RegistrationKey.Equals(binding.RegistrationKey))
            {
                throw new CompositionException(
                    $"{TypeNames.Of(contract)} is bound more than once in one scope ({open.Describe()}, " +
                    $"{binding.Describe()}); ask for an array to get all of them, or restrict them with WhenInjectedInto.");
            }
        }

        return open;
    }

    private object ResolveCollection(Type collectionType, Type element, Type? consumer)
    {
        var items = new List<object>();
        for (var scope = this; scope != null; scope = scope.Parent)
        {
            if (!scope._bindingsByContract.TryGetValue(element, out var bindings))
            {
                continue;
            }

            foreach (var binding in bindings.Where(b => b.IsVisibleTo(consumer)))
            {
                items.Add(scope.ResolveBinding(binding, element));
            }
        }

        return CollectionShape.Create(collectionType, element, items);
    }

    private object ResolveBinding(Binding binding, Type contract) =>
        ResolveBinding(binding, contract, _decorators.TryGetValue(contract, out var decorators) ? decorators.Length : 0);

    private object ResolveBinding(Binding binding, Type contract, int decoratorDepth)
    {
        if (decoratorDepth == 0 && binding.HasInstance)
        {
            return binding.Instance!;
        }

        // An object the container keeps (single, cached) is taken from it once and then handed out from this
        // scope's own table: the container's lookup allocates on every call, also for an object it already built.
        var shared = binding.Lifetime != BindingLifetime.Transient;
        var key = decoratorDepth > 0 ? new BuiltKey(binding, contract, decoratorDepth) : new BuiltKey(binding.RegistrationKey, null, 0);
        if (shared && _built.TryGetValue(key, out var built))
        {
            return built;
        }

        var value = ResolveRegistration(decoratorDepth > 0 ? new DecoratedKey(binding, contract, decoratorDepth) : binding.RegistrationKey);
        if (shared)
        {
            _built[key] = value;
        }

        return value;
    }

    /// <summary>A registration of this scope, and for a decorated one the contract and depth it is wrapped to.</summary>
    private readonly record struct BuiltKey(object Registration, Type? Contract, int Depth);
}
