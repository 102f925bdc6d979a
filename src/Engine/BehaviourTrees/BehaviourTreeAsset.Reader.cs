/*
 * Turns a parsed JSON tree document into a BehaviourTreeAsset, checking its names and values
 * against the catalogue and the members of the task classes. Read takes the variables first,
 * because ReadWires looks wired names up among them; ReadNode then descends from the root and
 * gathers parameters, wires and children into one BehaviourTreeNode each. Convert only tests that
 * a value fits its type, and the nodes and definitions keep the JSON tokens. Failed checks throw
 * what Fail builds from the file, the node and the problem.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Engine.BehaviourTrees;

public sealed partial class BehaviourTreeAsset
{
    // Checks a document node by node; the first problem stops the read with the node it was found in.
    private sealed class Reader(string file, BehaviourTaskCatalogue catalogue, JsonSerializer serializer)
    {
        private static readonly HashSet<string> DocumentKeys = ["variables", "root"];
        private static readonly HashSet<string> NodeKeys = ["task", "name", "parameters", "variables", "children"];
        private static readonly HashSet<string> VariableKeys = ["type", "value"];
        /// <summary>
        /// Filled by ReadVariables before the first node is read; a wire to a name not in here is
        /// refused.
        /// </summary>
        private readonly Dictionary<string, VariableDefinition> _variables = new(StringComparer.Ordinal);

        public BehaviourTreeAsset Read(JObject document)
        {
            CheckKeys(document, DocumentKeys, "(file)");
            if (document["variables"] is { } variables) ReadVariables(variables);
            if (document["root"] is not JObject root) throw Fail("(file)", "a tree needs a \"root\" node object");
            return new BehaviourTreeAsset(file, ReadNode(root, "root"), _variables.Values.ToList(), serializer);
        }

        private void ReadVariables(JToken token)
        {
            if (token is not JObject variables) throw Fail("(variables)", "\"variables\" must be an object of name to declaration");
            foreach (var (name, declaration) in variables)
            {
                if (declaration is not JObject body || body["type"]?.Type != JTokenType.String)
                    throw Fail("(variables)", $"variable '{name}' needs a \"type\"");
                CheckKeys(body, VariableKeys, $"(variable {name})");
                var typeName = (string)body["type"]!;
                if (!catalogue.TryGetVariable(typeName, out var type))
                    throw Fail("(variables)", $"variable '{name}' has the unknown type '{typeName}'");
                var value = body["value"];
                // The throwaway instance is made only to ask which value type the variable holds.
                // A missing value is allowed and stays null in the definition, while an explicit
                // JSON null is a token and goes through the conversion test.
                if (value is not null) Convert(value, ((SharedVariable)Activator.CreateInstance(type)!).ValueType, "(variables)", $"value of variable '{name}'");
                _variables.Add(name, new VariableDefinition(name, type, value));
            }
        }

        private BehaviourTreeNode ReadNode(JObject node, string path)
        {
            var taskName = node["task"]?.Type == JTokenType.String ? (string)node["task"]! : null;
            // Falls back from the node's own name to its task name and then to its path, so even a
            // node without a task can be named in the error below.
            var name = node["name"]?.Type == JTokenType.String ? (string)node["name"]! : taskName ?? path;
            var label = $"{name}' at '{path}";
            CheckKeys(node, NodeKeys, label);
            if (taskName is null) throw Fail(label, "a node needs a \"task\" class name");
            if (!catalogue.TryGetTask(taskName, out var taskType)) throw Fail(label, $"unknown task '{taskName}'");
            var parameters = ReadParameters(node["parameters"], taskType, label);
            var wires = ReadWires(node["variables"], taskType, label);
            var children = ReadChildren(node["children"], taskType, path, label);
            return new BehaviourTreeNode(taskType, name, parameters, wires, children);
        }

        private List<BehaviourTreeNode.Parameter> ReadParameters(JToken? token, Type taskType, string label)
        {
            var parameters = new List<BehaviourTreeNode.Parameter>();
            if (token is null) return parameters;
            if (token is not JObject values) throw Fail(label, "\"parameters\" must be an object");
            foreach (var (memberName, value) in values)
            {
                var member = BehaviourTreeNode.TaskMember.Find(taskType, memberName)
                    ?? throw Fail(label, $"{taskType.Name} has no parameter '{memberName}'");
                // Keeps the two sections apart: a shared variable member can be set only by a
                // wire, never by a literal value.
                if (typeof(SharedVariable).IsAssignableFrom(member.Type))
                    throw Fail(label, $"'{memberName}' is a shared variable: wire it under \"variables\"");
                Convert(value!, member.Type, label, $"parameter '{memberName}'");
                parameters.Add(new BehaviourTreeNode.Parameter(member, value!));
            }
            return parameters;
        }

        private List<BehaviourTreeNode.Wire> ReadWires(JToken? token, Type taskType, string label)
        {
            var wires = new List<BehaviourTreeNode.Wire>();
            if (token is null) return wires;
            if (token is not JObject values) throw Fail(label, "\"variables\" must be an object of member to variable name");
            foreach (var (memberName, value) in values)
            {
                var member = BehaviourTreeNode.TaskMember.Find(taskType, memberName)
                    ?? throw Fail(label, $"{taskType.Name} has no shared variable '{memberName}'");
                if (value?.Type != JTokenType.String) throw Fail(label, $"'{memberName}' must name a tree variable");
                var variableName = (string)value!;
                if (!_variables.TryGetValue(variableName, out var variable)) throw Fail(label, $"unknown variable '{variableName}'");
                // Also refuses members that are not shared variables, since no variable type can
                // be assigned to, say, a float. A member declared as the base SharedVariable
                // accepts a variable of any type.
                if (!member.Type.IsAssignableFrom(variable.Type))
                    throw Fail(label, $"variable '{variableName}' is a {variable.Type.Name}, not the {member.Type.Name} that '{memberName}' takes");
                wires.Add(new BehaviourTreeNode.Wire(member, variableName));
            }
            return wires;
        }

        private List<BehaviourTreeNode> ReadChildren(JToken? token, Type taskType, string path, string label)
        {
            var children = new List<BehaviourTreeNode>();
            var isParent = typeof(ParentTask).IsAssignableFrom(taskType);
            if (token is null)
            {
                // Only a decorator must have a child; other parents may leave the key out and get
                // an empty list, as leaves do.
                if (typeof(DecoratorTask).IsAssignableFrom(taskType)) throw Fail(label, $"{taskType.Name} needs one child");
                return children;
            }
            // Applies to an empty array as well, so a leaf has to leave the key out.
            if (!isParent) throw Fail(label, $"{taskType.Name} takes no children");
            if (token is not JArray list) throw Fail(label, "\"children\" must be an array of nodes");
            // MaxChildren is an instance property, so a task is created just to read it and then
            // dropped. Task constructors therefore run while a file is read, before any tree
            // exists for them to use.
            var maxChildren = ((ParentTask)Activator.CreateInstance(taskType)!).MaxChildren;
            // A limit of 1 means exactly one child, so an empty array fails there; a limit of 3
            // accepts 0 to 3.
            if (list.Count > maxChildren || (maxChildren == 1 && list.Count != 1)) throw Fail(label, $"{taskType.Name} takes {(maxChildren == 1 ? "one child" : $"at most {maxChildren} children")}, not {list.Count}");
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not JObject child) throw Fail(label, $"child {i} is not a node object");
                // The path grows by the child's index at each level: "root/0/2" is the third child
                // of the root's first child.
                children.Add(ReadNode(child, $"{path}/{i}"));
            }
            return children;
        }

        /// <summary>
        /// Throws the converted result away; the call matters only for its failure, which is
        /// reported here with the node instead of later when a tree is built. Exceptions of types
        /// not listed in the filter pass through unchanged.
        /// </summary>
        private void Convert(JToken value, Type type, string label, string what)
        {
            try
            {
                value.ToObject(type, serializer);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                throw Fail(label, $"bad {what}: {OneLine(e.Message)}");
            }
        }

        /// <summary>
        /// Stops at a key outside the allowed set, so a misspelt "childern" is reported rather than
        /// read as a node without children.
        /// </summary>
        private void CheckKeys(JObject node, IReadOnlySet<string> allowed, string label)
        {
            foreach (var property in node.Properties())
                if (!allowed.Contains(property.Name)) throw Fail(label, $"unknown key \"{property.Name}\"");
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)"
        /// inside a ?? expression and the compiler knows that the path ends there.
        /// </summary>
        private BehaviourTreeFormatException Fail(string node, string problem) => new(file, node, problem);
    }
}
