using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Navigation;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>
/// The customer strolls for a while in straight legs along the four map directions, each leg to the nearest
/// walkable point; a wandering customer counts as done with shopping.
/// </summary>
public class CustomerWanderTask : CustomerTimeTask
{
    private static readonly Vector3[] Directions = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>No leg leads further north than this.</summary>
    private float _maxZ = 39f;
    /// <summary>Length of a leg, and how far from its end a walkable point is looked for.</summary>
    private float _maxStraightDistance;

    private NavMeshAgent _agent = null!;
    private Vector3 _destination;

    public float MaxZ { get => _maxZ; set => _maxZ = value; }

    public float MaxStraightDistance { get => _maxStraightDistance; set => _maxStraightDistance = value; }

    /// <summary>Where the current leg was aimed.</summary>
    public Vector3 Destination => _destination;

    /// <summary>Draws the direction of each leg; a test may script it. Without one, the game's random numbers draw it, so a seeded run repeats its legs.</summary>
    public Func<int>? DrawDirection { get; set; }

    protected override void OnAfterStart()
    {
        base.OnAfterStart();
        _agent = CustomerAgent.Of(this);
        StartLeg();
        Customer.Messages.Publish(new CustomerUsedMessage(Customer));
    }

    // Each tick looks at the leg, rather than a fixed-step subscription made at every start.
    public override BehaviourStatus OnUpdate()
    {
        CheckLeg();
        return base.OnUpdate();
    }

    protected override void OnBeforeEnd()
    {
        Stop();
        base.OnBeforeEnd();
    }

    protected virtual void PlayWalking() => Customer.Animations.SetWalking();

    private void CheckLeg()
    {
        var reached = _agent.IsDestinationReached(0f);
        if (!_agent.IsStopped && reached)
        {
            Stop();
            StartLeg();
        }
        else if (_agent.IsStopped && !reached)
        {
            StartLeg();
        }
    }

    private void StartLeg()
    {
        _agent.IsStopped = false;
        var direction = Directions[DrawDirection?.Invoke() ?? CustomerRandom.Index(Tree.Context, Directions.Length)];
        var from = Transform.Position;
        _destination = new Vector3(from.X + direction.X * _maxStraightDistance, from.Y,
            MathF.Min(_maxZ, from.Z + direction.Z * _maxStraightDistance));
        if (!Tree.Context.Navigation.SamplePosition(_destination, out var hit, _maxStraightDistance)) return;
        _agent.SetDestination(hit.Position);
        PlayWalking();
    }

    private void Stop()
    {
        _agent.ResetPath();
        _agent.IsStopped = true;
    }
}
