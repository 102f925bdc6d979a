using System.Reflection;

namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// The task classes and shared-variable types that tree files may name, each by its class name. Starts with the
/// engine's own (Sequence, Selector, Repeater, AlwaysSucceed, CompareSharedBool and the basic shared types, transforms and objects included).
/// </summary>
public sealed class BehaviourTaskCatalogue
{
    private readonly Dictionary<string, Type> _tasks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _variables = new(StringComparer.Ordinal);

    public BehaviourTaskCatalogue()
    {
        AddTask<Sequence>().AddTask<Selector>().AddTask<Repeater>().AddTask<AlwaysSucceed>().AddTask<CompareSharedBool>();
        AddVariable<SharedBool>().AddVariable<SharedInt>().AddVariable<SharedFloat>().AddVariable<SharedString>()
            .AddVariable<SharedVector3>().AddVariable<SharedGameObject>().AddVariable<SharedTransform>();
    }

    public BehaviourTaskCatalogue AddTask<T>() where T : BehaviourTask, new() => Add(_tasks, typeof(T));

    public BehaviourTaskCatalogue AddVariable<T>() where T : SharedVariable, new() => Add(_variables, typeof(T));

    /// <summary>Every concrete task and shared-variable class of an assembly that has a parameterless constructor.</summary>
    public BehaviourTaskCatalogue AddAllOf(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) is null) continue;
            if (typeof(BehaviourTask).IsAssignableFrom(type)) Add(_tasks, type);
            else if (typeof(SharedVariable).IsAssignableFrom(type)) Add(_variables, type);
        }
        return this;
    }

    public bool TryGetTask(string name, out Type type) => _tasks.TryGetValue(name, out type!);

    public bool TryGetVariable(string name, out Type type) => _variables.TryGetValue(name, out type!);

    private BehaviourTaskCatalogue Add(Dictionary<string, Type> names, Type type)
    {
        if (names.TryGetValue(type.Name, out var existing) && existing != type)
            throw new InvalidOperationException($"Two behaviour tree types are named '{type.Name}': {existing.FullName} and {type.FullName}.");
        names[type.Name] = type;
        return this;
    }
}
