using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>One checked node of a tree file: its task class, the values of its parameters, its variable wiring, its children.</summary>
internal sealed record BehaviourTreeNode(
    Type TaskType,
    string Name,
    IReadOnlyList<BehaviourTreeNode.Parameter> Parameters,
    IReadOnlyList<BehaviourTreeNode.Wire> Wires,
    IReadOnlyList<BehaviourTreeNode> Children)
{
    internal sealed record Parameter(TaskMember Member, JToken Value);

    internal sealed record Wire(TaskMember Member, string Variable);

    /// <summary>A settable field or property of a task class, found by its exact name.</summary>
    internal sealed record TaskMember(MemberInfo Info, Type Type)
    {
        private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        public static TaskMember? Find(Type taskType, string name)
        {
            // The task base's own members (tree, name, running flag) are the runtime's, not designer values.
            for (var type = taskType; type is not null && type != typeof(BehaviourTask); type = type.BaseType)
            {
                if (type.GetField(name, Flags) is { IsInitOnly: false, IsLiteral: false } field) return new TaskMember(field, field.FieldType);
                if (type.GetProperty(name, Flags) is { } property && property.GetSetMethod(nonPublic: true) is not null)
                    return new TaskMember(property, property.PropertyType);
            }
            return null;
        }

        public void Set(object task, object? value)
        {
            if (Info is FieldInfo field) field.SetValue(task, value);
            else ((PropertyInfo)Info).SetValue(task, value);
        }
    }

    public BehaviourTask Create(JsonSerializer serializer)
    {
        var task = (BehaviourTask)Activator.CreateInstance(TaskType)!;
        task.Name = Name;
        foreach (var parameter in Parameters) parameter.Member.Set(task, parameter.Value.ToObject(parameter.Member.Type, serializer));
        return task;
    }
}
