using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Hovers a second with its load, flies straight back to where it left the navigation mesh, and there joins the mesh
/// again (agent and collider on) with its speed along the way it came.
/// </summary>
public sealed class DroneMoveToLastNavmeshPositionTask : DroneHarvestableStorageTaskBase
{
    private const float HoverSeconds = 1f;
    private const float ArrivalDistance = 0.1f;

    private float _startTime;
    private Vector3 _direction;

    /// <summary>Where the drone left the mesh (read).</summary>
    public SharedVector3 LastNavmeshPosition { get; set; } = new();

    protected override void OnAfterStart()
    {
        _startTime = Now;
        var offset = LastNavmeshPosition.Value - Drone.Transform.Position;
        _direction = offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset);
        Animations.SetGrab();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Now - _startTime < HoverSeconds) return BehaviourStatus.Running;
        var target = LastNavmeshPosition.Value;
        if (Vector3.Distance(Drone.Transform.Position, target) < ArrivalDistance)
        {
            Drone.Transform.Position = target;
            Agent.Enabled = true;
            Agent.Velocity = _direction * Agent.Speed;
            if (Collider is not null) Collider.Enabled = true;
            return BehaviourStatus.Success;
        }
        DroneMotion.FlyTowards(Drone.Transform, target, Agent.Speed * FrameTime);
        return BehaviourStatus.Running;
    }
}
