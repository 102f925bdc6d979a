using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>Id of an action task of the customers' and drones' decision makers.</summary>
public sealed class AiActionTaskId : ScriptableId
{
    public AiActionTaskId() { }

    public AiActionTaskId(string name, string stringValue) : base(name, stringValue) { }
}
