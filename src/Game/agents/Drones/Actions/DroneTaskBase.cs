using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Base of the drone tasks: the owner's <see cref="DroneAnimations"/>, fetched when the tree wakes, and its
/// <see cref="Drones.Drone"/>, navigation agent and collider, fetched at each start.
/// </summary>
public abstract class DroneTaskBase : AiActionTaskBase
{
    protected DroneAnimations Animations { get; private set; } = null!;

    protected Drone Drone { get; private set; } = null!;

    protected NavMeshAgent Agent { get; private set; } = null!;

    protected Collider? Collider { get; private set; }

    /// <summary>Scaled game time now.</summary>
    protected float Now => Tree.Context.Time.Time;

    /// <summary>The scaled duration of this frame.</summary>
    protected float FrameTime => Tree.Context.Time.DeltaTime;

    /// <summary>Whether the drone turns its load into another kind at a conversion point.</summary>
    protected bool Converts => Drone.Data?.ReserveKindToConvert is not null;

    public override void OnAwake()
    {
        base.OnAwake();
        Animations = GetComponent<DroneAnimations>()
            ?? throw new InvalidOperationException($"Drone task {this} runs on '{Owner.Name}', which has no DroneAnimations.");
    }

    public override void OnStart()
    {
        Drone = GetComponent<Drone>() ?? throw new InvalidOperationException($"Drone task {this} runs on '{Owner.Name}', which has no Drone.");
        Agent = GetComponent<NavMeshAgent>() ?? throw new InvalidOperationException($"Drone '{Owner.Name}' has no navigation agent.");
        Collider = GetComponent<Collider>();
        base.OnStart();
    }

    /// <summary>Stops the agent where the drone is.</summary>
    protected void StopAgentHere()
    {
        Agent.IsStopped = true;
        Agent.SetDestination(Drone.Transform.Position);
    }
}
