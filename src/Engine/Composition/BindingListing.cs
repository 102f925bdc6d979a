namespace Brindlewick.Engine.Composition;

/// <summary>
/// One binding as an installer made it, in plain terms, so a test can compare a scope's composition with the
/// table it was designed from: the class, under which contracts, how it is made, its lifetime, whether it is
/// eager, the steps it takes part in and the arguments it carries.
/// </summary>
/// <param name="Class">The bound class (for a typed factory, the factory class).</param>
/// <param name="Contracts">"self", "interfaces" or "both".</param>
/// <param name="Source">"constructor", "instance", "method" or "factory".</param>
/// <param name="Lifetime">"single", "cached" or "transient"; empty for an instance.</param>
/// <param name="Eager">Made when the scope is built.</param>
/// <param name="Steps">The steps the binding takes part in, of "I", "L", "D", joined by ", ".</param>
/// <param name="Arguments">The values from data handed to the constructor, in order.</param>
/// <param name="OnlyInto">The consumer class the binding is restricted to, if any.</param>
/// <param name="HasAfterCreation">A callback runs on each instance right after it is made.</param>
/// <param name="Instance">The object an instance binding hands out.</param>
public sealed record BindingListing(
    Type Class,
    string Contracts,
    string Source,
    string Lifetime,
    bool Eager,
    string Steps,
    IReadOnlyList<object?> Arguments,
    Type? OnlyInto,
    bool HasAfterCreation,
    object? Instance = null)
{
    /// <summary>Every binding and decoration an installer's binding step makes, in binding order.</summary>
    public static IReadOnlyList<BindingListing> Of(IInstaller installer)
    {
        var binder = new Binder();
        installer.InstallBindings(binder);
        var listing = binder.Bindings.Select(From).ToList();
        // Inserted from the back, so each position still counts the bindings made before the decoration.
        for (var i = binder.Decorations.Count - 1; i >= 0; i--)
        {
            listing.Insert(binder.Decorations[i].Position, FromDecoration(binder.Decorations[i]));
        }

        return listing;
    }

    private static BindingListing From(Binding binding) => new(
        binding.ConcreteType,
        !binding.TakesPartInSteps ? "self" : binding.Contracts.Contains(binding.ConcreteType) ? "both" : "interfaces",
        binding.HasInstance ? "instance" : binding.Method == null ? "constructor" : IsFactory(binding) ? "factory" : "method",
        binding.HasInstance ? "" : binding.Lifetime.ToString().ToLowerInvariant(),
        binding.Eager,
        binding.TakesPartInSteps ? StepsOf(binding.Instance?.GetType() ?? binding.ConcreteType) : "",
        binding.Arguments.Select(a => a.Value).ToArray(),
        binding.Consumer,
        binding.AfterCreation.Count > 0,
        binding.Instance);

    // A decoration is listed as a cached binding of the decorator class under the decorated contract.
    private static BindingListing FromDecoration(Decoration decoration) => new(
        decoration.Decorator, "decorates " + decoration.Contract.Name, "constructor", "cached", false, "", [], null, false);

    private static bool IsFactory(Binding binding) => typeof(PlaceholderFactoryBase).IsAssignableFrom(binding.ConcreteType);

    private static string StepsOf(Type type) => string.Join(", ", new[]
    {
        typeof(IInitializable).IsAssignableFrom(type) ? "I" : null,
        typeof(ILateTickable).IsAssignableFrom(type) ? "L" : null,
        typeof(IDisposable).IsAssignableFrom(type) ? "D" : null,
    }.OfType<string>());
}
