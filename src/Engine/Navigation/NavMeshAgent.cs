using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// Walks its object over the meshes of its agent type. <see cref="SetDestination"/> projects the point onto the
/// mesh and plans at once (there is never a pending path); the agent then moves along the corners at
/// <see cref="Speed"/> on scaled time and lands exactly on the last one. Without a destination it reads as
/// arrived: complete, 0 remaining. While switched off it leaves the transform alone; switched on it stands on the
/// nearest point of its mesh. It re-plans whenever a mesh of its type is rebuilt.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    [SerializeField] private int _agentTypeId;
    [SerializeField] private float _speed = 3.5f;
    [SerializeField] private float _angularSpeed = 120f;
    [SerializeField] private float _acceleration = 8f;
    [SerializeField] private bool _updateRotation = true;

    private readonly List<Vector3> _corners = [];
    private int _nextCorner;
    private bool _hasDestination;
    private Vector3 _destination;
    private NavMeshPathStatus _status = NavMeshPathStatus.PathComplete;
    private NavMeshData? _mesh;

    /// <summary>The agent type whose meshes this agent walks; switching it moves the agent onto those and re-plans.</summary>
    public int AgentTypeId
    {
        get => _agentTypeId;
        set
        {
            if (_agentTypeId == value) return;
            _agentTypeId = value;
            if (IsActiveAndEnabled) OnMeshesChanged();
        }
    }

    /// <summary>Walking speed in units per second of scaled time.</summary>
    public float Speed { get => _speed; set => _speed = value; }

    /// <summary>Turning speed in degrees per second while <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = value; }

    /// <summary>How fast a velocity set from outside dies away while the agent has no path to follow.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = value; }

    /// <summary>When on, the agent turns its object towards where it walks.</summary>
    public bool UpdateRotation { get => _updateRotation; set => _updateRotation = value; }

    /// <summary>A stopped agent keeps its path and stands still until resumed.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent's motion in units per second; set it to push the agent along the mesh while it has no path.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Planning is synchronous, so a path is never pending.</summary>
    public bool PathPending => false;

    /// <summary>True while a planned path is held (also after arrival, until <see cref="ResetPath"/>).</summary>
    public bool HasPath => _hasDestination && _corners.Count > 0;

    /// <summary>The point asked for last, or the agent's own position without a destination.</summary>
    public Vector3 Destination => _hasDestination ? _destination : Transform.Position;

    public NavMeshPathStatus PathStatus => _status;

    /// <summary>True while the agent stands on a mesh of its type.</summary>
    public bool IsOnNavMesh => _mesh is not null;

    /// <summary>
    /// The distance left along the path; 0 without a destination and exactly 0 on arrival; infinite while a
    /// destination waits for a mesh to plan on.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasDestination) return 0f;
            if (_status == NavMeshPathStatus.PathInvalid) return float.PositiveInfinity;
            if (_nextCorner >= _corners.Count) return 0f;
            var total = Vector3.Distance(Transform.Position, _corners[_nextCorner]);
            for (var i = _nextCorner + 1; i < _corners.Count; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>The corners still ahead, the last one being where the agent will stop.</summary>
    public IReadOnlyList<Vector3> Corners => _corners.Count == 0 ? [] : _corners.GetRange(_nextCorner, _corners.Count - _nextCorner);

    /// <summary>
    /// Plans to the point of the mesh nearest <paramref name="target"/>. False when there is no mesh to plan on
    /// (switched off, or none built for the type yet): the destination is kept and planned once there is.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _hasDestination = true;
        _destination = target;
        return Plan();
    }

    /// <summary>Forgets the destination and path: the agent reads as arrived where it stands.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _corners.Clear();
        _nextCorner = 0;
        _status = NavMeshPathStatus.PathComplete;
    }

    protected override void OnEnable()
    {
        Context.Navigation.Register(this);
        OnMeshesChanged();
    }

    protected override void OnDisable()
    {
        Context.Navigation.Unregister(this);
        _mesh = null;
    }

    /// <summary>The meshes of this agent's type changed: stand on the nearest one and plan again.</summary>
    internal void OnMeshesChanged()
    {
        _mesh = Context.Navigation.NearestMesh(_agentTypeId, Transform.Position);
        if (_mesh is not null) Transform.Position = _mesh.NearestPoint(Transform.Position);
        if (_hasDestination) Plan();
    }

    private bool Plan()
    {
        _corners.Clear();
        _nextCorner = 0;
        if (_mesh is null || !IsActiveAndEnabled)
        {
            _status = NavMeshPathStatus.PathInvalid;
            return false;
        }
        _status = _mesh.Plan(Transform.Position, _destination, _corners);
        if (_status == NavMeshPathStatus.PathInvalid) return false;
        // The first corner is where the agent stands.
        _nextCorner = Math.Min(1, _corners.Count);
        return true;
    }
}
