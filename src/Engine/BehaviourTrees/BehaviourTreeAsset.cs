using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// A behaviour tree read from a JSON file and checked whole: every task class known, every parameter a member of
/// its task with a value of the member's type, every wired variable declared with a type the member takes.
/// Trees built from it (<see cref="BehaviourTree"/>) each get fresh tasks and variables.
/// <code>
/// { "variables": { "Shop": { "type": "SharedShop" }, "IsHappy": { "type": "SharedBool", "value": true } },
///   "root": { "task": "Sequence", "name": "Visit", "children": [
///     { "task": "Wait", "name": "Rest", "parameters": { "Seconds": 2 }, "variables": { "Flag": "IsHappy" } } ] } }
/// </code>
/// </summary>
public sealed partial class BehaviourTreeAsset
{
    private readonly JsonSerializer _serializer;
    private readonly IReadOnlyList<VariableDefinition> _variables;
    private ResetValueSlot[]? _resetValues;

    private BehaviourTreeAsset(string file, BehaviourTreeNode root, IReadOnlyList<VariableDefinition> variables, JsonSerializer serializer)
    {
        File = file;
        Root = root;
        _variables = variables;
        _serializer = serializer;
    }

    /// <summary>The file the tree was read from, as its errors name it.</summary>
    public string File { get; }

    internal BehaviourTreeNode Root { get; }

    /// <summary>The declared variables' names, in file order.</summary>
    public IEnumerable<string> VariableNames => _variables.Select(v => v.Name);

    /// <summary>
    /// Reads and checks a tree. <paramref name="serializer"/> turns parameter values into member types (the game
    /// passes one that knows its id references). Throws <see cref="BehaviourTreeFormatException"/>.
    /// </summary>
    public static BehaviourTreeAsset Parse(string json, string file, BehaviourTaskCatalogue catalogue, JsonSerializer? serializer = null)
    {
        serializer ??= JsonSerializer.CreateDefault();
        JObject document;
        try
        {
            document = JObject.Parse(json);
        }
        catch (JsonException e)
        {
            throw new BehaviourTreeFormatException(file, "(file)", $"not a JSON object: {OneLine(e.Message)}");
        }
        return new Reader(file, catalogue, serializer).Read(document);
    }

    /// <summary>Fresh tasks in depth-first order (root first) and fresh variables, wired as the file says.</summary>
    internal (List<BehaviourTask> Tasks, Dictionary<string, SharedVariable> Variables) Instantiate()
    {
        var variables = new Dictionary<string, SharedVariable>(StringComparer.Ordinal);
        foreach (var definition in _variables)
        {
            var variable = (SharedVariable)Activator.CreateInstance(definition.Type)!;
            variable.Name = definition.Name;
            if (definition.Value is not null) variable.SetValue(definition.Value.ToObject(variable.ValueType, _serializer));
            variables.Add(definition.Name, variable);
        }
        var tasks = new List<BehaviourTask>();
        Create(Root, tasks, variables);
        return (tasks, variables);
    }

    /// <summary>Puts every variable of <paramref name="variables"/> (made by <see cref="Instantiate"/>) back to the file's value.</summary>
    internal void ResetVariables(Dictionary<string, SharedVariable> variables)
    {
        for (var i = 0; i < _variables.Count; i++)
        {
            var definition = _variables[i];
            if (!variables.TryGetValue(definition.Name, out var variable)) continue;
            variable.SetValue(ResetValue(i, variable));
        }
    }

    // A file's value is converted once and kept when it cannot be changed through a variable (none, a string, a
    // boxed struct, which the variable unboxes into its own copy, or a value its variable shares), so a pooled
    // object's new life converts nothing.
    private object? ResetValue(int index, SharedVariable variable)
    {
        _resetValues ??= new ResetValueSlot[_variables.Count];
        ref var slot = ref _resetValues[index];
        if (slot.IsKept) return slot.Value;
        var value = _variables[index].Value?.ToObject(variable.ValueType, _serializer);
        if (value is null or string || value.GetType().IsValueType || variable.SharesFileValue) slot = new ResetValueSlot(true, value);
        return value;
    }

    private BehaviourTask Create(BehaviourTreeNode node, List<BehaviourTask> tasks, Dictionary<string, SharedVariable> variables)
    {
        var task = node.Create(_serializer);
        foreach (var wire in node.Wires) wire.Member.Set(task, variables[wire.Variable]);
        tasks.Add(task);
        foreach (var child in node.Children) ((ParentTask)task).AddChild(Create(child, tasks, variables));
        return task;
    }

    internal static string OneLine(string text) => text.ReplaceLineEndings(" ");

    internal sealed record VariableDefinition(string Name, Type Type, JToken? Value);

    private readonly record struct ResetValueSlot(bool IsKept, object? Value);
}
