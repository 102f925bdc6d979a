using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>A decision maker's designer record: a state object and the id of the tasks it is shown for.</summary>
public interface ITaskStateBinding
{
    AiActionTaskId? TaskId { get; }

    GameObject? StateObject { get; }
}
