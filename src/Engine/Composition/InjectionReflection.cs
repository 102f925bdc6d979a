using System.Reflection;

namespace Brindlewick.Engine.Composition;

/// <summary>
/// Per scope tree: cached constructors and injection methods, and the chain of bindings being created
/// (a binding that needs itself is reported instead of recursing until the stack runs out).
/// </summary>
internal sealed class InjectionReflection
{
    public const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private static readonly string[] InjectionMethodNames = ["Construct", "Constructor"];

    private readonly Dictionary<Type, ConstructorInfo> _constructors = [];
    private readonly Dictionary<Type, MethodInfo[]> _injectionMethods = [];
    private readonly List<Binding> _creating = [];

    /// <summary>The public constructor with the most parameters.</summary>
    public ConstructorInfo ConstructorOf(Type type)
    {
        if (!_constructors.TryGetValue(type, out var constructor))
        {
            constructor = type.GetConstructors().MaxBy(c => c.GetParameters().Length)
                ?? throw new CompositionException($"{TypeNames.Of(type)} has no public constructor to inject.");
            _constructors[type] = constructor;
        }

        return constructor;
    }

    /// <summary>The public injection methods of a class, base classes first; an override is called once, via its base.</summary>
    public MethodInfo[] InjectionMethodsOf(Type type)
    {
        if (!_injectionMethods.TryGetValue(type, out var methods))
        {
            var hierarchy = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                hierarchy.Insert(0, t);
            }

            methods = hierarchy
                .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                .Where(m => InjectionMethodNames.Contains(m.Name) && !m.IsGenericMethodDefinition
                    && m.GetBaseDefinition() == m)
                .ToArray();
            _injectionMethods[type] = methods;
        }

        return methods;
    }

    public object Tracking(Binding binding, Func<object> create)
    {
        if (_creating.Contains(binding))
        {
            var chain = _creating.SkipWhile(b => b != binding).Append(binding).Select(b => TypeNames.Of(b.ConcreteType));
            throw new CompositionException($"Circular dependency: {string.Join(" -> ", chain)}.");
        }

        _creating.Add(binding);
        try
        {
            return create();
        }
        finally
        {
            _creating.RemoveAt(_creating.Count - 1);
        }
    }
}
