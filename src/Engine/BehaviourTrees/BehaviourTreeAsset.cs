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
        foreach (var definition in _variables)
        {
            if (!variables.TryGetValue(definition.Name, out var variable)) continue;
            variable.SetValue(definition.Value?.ToObject(variable.ValueType, _serializer));
        }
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
}
