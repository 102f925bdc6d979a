using System.Numerics;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// The navigation of one engine (<c>context.Navigation</c>): the agent types, the meshes that surfaces have built,
/// and the agents walking them. A surface that rebuilds replaces its mesh here, and every agent of that agent type
/// then finds its place on the new meshes and plans its path again.
/// </summary>
public sealed class NavigationWorld
{
    private readonly List<NavAgentType> _agentTypes = [];
    private readonly List<(NavMeshSurface Surface, NavMeshData Mesh)> _meshes = [];
    private readonly List<NavMeshAgent> _agents = [];

    /// <summary>Raised with the agent type id after a surface of that type replaced or removed its mesh.</summary>
    public event Action<int>? MeshesChanged;

    /// <summary>The agent types in the order they were added (their "build settings").</summary>
    public IReadOnlyList<NavAgentType> AgentTypes => _agentTypes;

    /// <summary>Every mesh in use, for the debug overlay and queries.</summary>
    public IEnumerable<NavMeshData> Meshes
    {
        get
        {
            for (var i = 0; i < _meshes.Count; i++) yield return _meshes[i].Mesh;
        }
    }

    /// <summary>True while the window draws the outlines of the meshes over the scene.</summary>
    public bool IsDebugOverlayVisible { get; set; }

    /// <summary>Adds an agent type; its id is its index. Names are unique.</summary>
    public NavAgentType AddAgentType(string name, float radius)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (radius < 0f || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), "Agent radius must be zero or more.");
        if (FindAgentTypeId(name) >= 0) throw new InvalidOperationException($"Agent type '{name}' exists already.");
        var type = new NavAgentType(_agentTypes.Count, name, radius);
        _agentTypes.Add(type);
        return type;
    }

    /// <summary>The id of the first agent type, by index, whose name is exactly <paramref name="name"/>; −1 when none is.</summary>
    public int FindAgentTypeId(string name)
    {
        for (var i = 0; i < _agentTypes.Count; i++)
            if (string.Equals(_agentTypes[i].Name, name, StringComparison.Ordinal)) return _agentTypes[i].Id;
        return -1;
    }

    /// <summary>The agent type of an id, or none.</summary>
    public NavAgentType? FindAgentType(int id) => id >= 0 && id < _agentTypes.Count ? _agentTypes[id] : null;

    /// <summary>
    /// The point of the meshes nearest to <paramref name="source"/> within <paramref name="maxDistance"/>: the point
    /// itself (on the ground it stands over) when it lies on a mesh, else the nearest point of a mesh edge. Looks at
    /// the meshes of one agent type, or of all types when <paramref name="agentTypeId"/> is null.
    /// </summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int? agentTypeId = null)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        for (var i = 0; i < _meshes.Count; i++)
        {
            var mesh = _meshes[i].Mesh;
            if (agentTypeId is { } id && mesh.AgentTypeId != id) continue;
            var point = mesh.NearestPoint(source);
            var distance = Vector3.Distance(point, source);
            if (distance > best) continue;
            best = distance;
            hit = new NavMeshHit(point, distance, mesh.AgentTypeId);
            found = true;
        }
        return found;
    }

    /// <summary>The mesh of the agent type whose walkable ground lies nearest to <paramref name="position"/>.</summary>
    internal NavMeshData? NearestMesh(int agentTypeId, Vector3 position)
    {
        NavMeshData? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < _meshes.Count; i++)
        {
            var mesh = _meshes[i].Mesh;
            if (mesh.AgentTypeId != agentTypeId || mesh.IsEmpty) continue;
            var distance = Vector3.DistanceSquared(mesh.NearestPoint(position), position);
            if (distance >= best) continue;
            best = distance;
            nearest = mesh;
        }
        return nearest;
    }

    internal void SetMesh(NavMeshSurface surface, NavMeshData? mesh)
    {
        var changed = new HashSet<int>();
        for (var i = _meshes.Count - 1; i >= 0; i--)
        {
            if (_meshes[i].Surface != surface) continue;
            changed.Add(_meshes[i].Mesh.AgentTypeId);
            _meshes.RemoveAt(i);
        }
        if (mesh is not null)
        {
            _meshes.Add((surface, mesh));
            changed.Add(mesh.AgentTypeId);
        }
        foreach (var agentTypeId in changed) OnMeshesChanged(agentTypeId);
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    private void OnMeshesChanged(int agentTypeId)
    {
        // An agent may switch type or switch off while others re-plan, so walk a copy.
        var agents = _agents.ToArray();
        foreach (var agent in agents)
            if (agent.AgentTypeId == agentTypeId) agent.OnMeshesChanged();
        MeshesChanged?.Invoke(agentTypeId);
    }
}
