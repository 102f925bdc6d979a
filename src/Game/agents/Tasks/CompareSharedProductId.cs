using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>Succeeds when <see cref="Variable"/> holds the same product as <see cref="CompareTo"/> (same asset or GUID), fails otherwise.</summary>
public sealed class CompareSharedProductId : ConditionalTask
{
    /// <summary>The product looked at (wired in the tree file).</summary>
    public SharedProductId? Variable { get; set; }

    /// <summary>The product it must equal (wired in the tree file); none never matches.</summary>
    public SharedProductId? CompareTo { get; set; }

    public override BehaviourStatus OnUpdate() =>
        IdMatch.ById(Variable?.Value, CompareTo?.Value) ? BehaviourStatus.Success : BehaviourStatus.Failure;

    public override void OnReset()
    {
        Variable = null;
        CompareTo = null;
    }
}
