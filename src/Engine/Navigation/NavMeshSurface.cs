using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// Builds the mesh of one agent type from the box colliders on its object and below it: the top face of every box
/// (of an active object, collider enabled) is walkable ground. <see cref="BuildNavMesh"/> rebuilds it whole, at
/// once; the agents of that type re-plan on the new mesh. The mesh is in use while the surface is enabled.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    [SerializeField] private int _agentTypeId;
    [SerializeField] private float _cellSize = 0.5f;

    /// <summary>The agent type the mesh is built for (its radius keeps agents off the edges).</summary>
    public int AgentTypeId
    {
        get => _agentTypeId;
        set => _agentTypeId = value;
    }

    /// <summary>Side of the graph's cells; smaller finds ways through narrower gaps and costs more per rebuild.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Cell size must be positive.");
    }

    /// <summary>The mesh of the last build, or none before the first.</summary>
    public NavMeshData? Data { get; private set; }

    /// <summary>Gathers the walkable boxes and rebuilds the mesh whole; the agents of the type re-plan before this returns.</summary>
    public void BuildNavMesh()
    {
        var world = Context.Navigation;
        var agentType = world.FindAgentType(_agentTypeId)
            ?? throw new InvalidOperationException($"Unknown navigation agent type {_agentTypeId} on surface '{GameObject.Name}'.");
        Data = new NavMeshData(_agentTypeId, CollectFaces(), agentType.Radius, _cellSize);
        if (IsActiveAndEnabled) world.SetMesh(this, Data);
    }

    protected override void OnEnable()
    {
        if (Data is not null) Context.Navigation.SetMesh(this, Data);
    }

    protected override void OnDisable() => Context.Navigation.SetMesh(this, null);

    private List<WalkableRect> CollectFaces()
    {
        var faces = new List<WalkableRect>();
        foreach (var box in GetComponentsInChildren<BoxCollider>(includeInactive: false))
            if (box.Enabled) faces.Add(TopFace(box));
        return faces;
    }

    private static WalkableRect TopFace(BoxCollider box)
    {
        var half = box.Size * 0.5f;
        var transform = box.Transform;
        Vector3 Corner(float x, float z) => transform.TransformPoint(box.Center + new Vector3(x * half.X, half.Y, z * half.Z));
        var a = Corner(-1f, -1f);
        var b = Corner(1f, -1f);
        var c = Corner(1f, 1f);
        var d = Corner(-1f, 1f);
        var top = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new WalkableRect(Flat(a), Flat(b), Flat(c), Flat(d), top);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
