namespace Brindlewick.Engine.Composition;

/// <summary>What one binding step registered: contracts, how the object is produced, its lifetime and conditions.</summary>
internal sealed class Binding
{
    public Binding(Type concreteType, IReadOnlyList<Type> contracts, bool takesPartInSteps)
    {
        ConcreteType = concreteType;
        Contracts = contracts;
        TakesPartInSteps = takesPartInSteps;
    }

    public Type ConcreteType { get; }

    public IReadOnlyList<Type> Contracts { get; }

    /// <summary>True for classes bound under their interfaces: only those take part in the scope's steps.</summary>
    public bool TakesPartInSteps { get; }

    public BindingLifetime Lifetime { get; set; } = BindingLifetime.Transient;

    public bool Eager { get; set; }

    public bool HasInstance { get; private set; }

    public object? Instance { get; private set; }

    public Func<Scope, object>? Method { get; set; }

    public TypedArgument[] Arguments { get; set; } = [];

    /// <summary>When set, only consumers of this class (or derived from it) receive the binding.</summary>
    public Type? Consumer { get; set; }

    public List<Action<object>> AfterCreation { get; } = [];

    /// <summary>The key of the container registration that produces the object; set when the scope registers it.</summary>
    public object RegistrationKey { get; set; } = null!;

    public bool IsBuiltByConstructor => !HasInstance && Method == null;

    public void SetInstance(object instance)
    {
        Instance = instance;
        HasInstance = true;
    }

    public bool IsVisibleTo(Type? consumer) =>
        Consumer == null || (consumer != null && Consumer.IsAssignableFrom(consumer));

    public string Describe() => ConcreteType.Name + (Consumer == null ? "" : $" (only into {Consumer.Name})");
}
