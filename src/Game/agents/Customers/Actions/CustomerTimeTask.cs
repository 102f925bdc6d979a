using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>A customer task that runs for a random time of scaled game time, drawn from its range at each start.</summary>
public class CustomerTimeTask : CustomerTaskBase
{
    /// <summary>Shortest run, in seconds.</summary>
    private float _durationMin;
    /// <summary>Longest run, in seconds.</summary>
    private float _durationMax;

    // When the run ends, on the scaled clock the tree ticks by: read each tick, not a timer made per start, since
    // customers idle and wander again and again.
    private float _endTime;

    public float DurationMin { get => _durationMin; set => _durationMin = value; }

    public float DurationMax { get => _durationMax; set => _durationMax = value; }

    protected override void OnAfterStart() =>
        _endTime = Tree.Context.Time.Time + CustomerRandom.Range(Tree.Context, _durationMin, _durationMax);

    public override BehaviourStatus OnUpdate() =>
        Tree.Context.Time.Time >= _endTime ? BehaviourStatus.Success : BehaviourStatus.Running;
}
