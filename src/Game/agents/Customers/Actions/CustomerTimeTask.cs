using Brindlewick.Engine.BehaviourTrees;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>A customer task that runs for a random time of scaled game time, drawn from its range at each start.</summary>
public class CustomerTimeTask : CustomerTaskBase
{
    /// <summary>Shortest run, in seconds.</summary>
    private float _durationMin;
    /// <summary>Longest run, in seconds.</summary>
    private float _durationMax;

    private BehaviourStatus _status = BehaviourStatus.Inactive;

    /// <summary>The subscriptions that end with the task.</summary>
    protected CompositeDisposable Disposable { get; private set; } = new();

    public float DurationMin { get => _durationMin; set => _durationMin = value; }

    public float DurationMax { get => _durationMax; set => _durationMax = value; }

    protected override void OnAfterStart()
    {
        _status = BehaviourStatus.Running;
        Disposable = new CompositeDisposable();
        var duration = CustomerRandom.Range(Tree.Context, _durationMin, _durationMax);
        Observable.Timer(TimeSpan.FromSeconds(duration), Tree.Context.Clock.Scaled)
            .Subscribe(_ => _status = BehaviourStatus.Success).AddTo(Disposable);
    }

    public override BehaviourStatus OnUpdate() => _status;

    protected override void OnBeforeEnd() => Disposable.Dispose();
}
