using Brindlewick.Engine.BehaviourTrees;
using R3;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>A drone task that runs for a set time of scaled game time, then succeeds.</summary>
public class DroneTimeTask : DroneTaskBase
{
    /// <summary>Seconds the task runs (designer value of the node).</summary>
    private float _duration;

    private BehaviourStatus _status = BehaviourStatus.Inactive;

    /// <summary>The timer subscription, ended with the task.</summary>
    protected IDisposable? Disposable { get; private set; }

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnAfterStart()
    {
        _status = BehaviourStatus.Running;
        Disposable = Observable.Timer(TimeSpan.FromSeconds(_duration), Tree.Context.Clock.Scaled)
            .Subscribe(_ => _status = BehaviourStatus.Success);
    }

    public override BehaviourStatus OnUpdate() => _status;

    protected override void OnBeforeEnd() => Disposable?.Dispose();
}
