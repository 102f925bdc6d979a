using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Map.Navigation;
using R3;

namespace Brindlewick.Saltmere.Ai.Navigation;

/// <summary>
/// Keeps the navigation meshes of its surfaces in step with the map: when it starts it adds every walkable tile
/// already under the tiles root and builds its surfaces once; then every tile that asks to register is added and
/// every surface is rebuilt whole. A tile is added by copying its navigation colliders under this controller, where
/// the surfaces gather them.
/// </summary>
public class NavigationController : Behaviour
{
    /// <summary>The parent under which the map's tiles are instantiated.</summary>
    [SerializeField] private Transform? _tilesRoot;

    /// <summary>The surfaces rebuilt from the copies, in this order.</summary>
    [SerializeField] private NavMeshSurface[] _navMeshSurfaces = [];

    private IMessageBroker? _messages;
    private IDisposable? _registrations;

    public Transform? TilesRoot { get => _tilesRoot; set => _tilesRoot = value; }

    public NavMeshSurface[] NavMeshSurfaces { get => _navMeshSurfaces; set => _navMeshSurfaces = value; }

    public void Construct(IMessageBroker messages) => _messages = messages;

    protected override void Start()
    {
        if (_tilesRoot is not null)
            foreach (var tile in _tilesRoot.GetComponentsInChildren<NavigationTile>(includeInactive: false))
                if (tile.CanRegister) AddTile(tile);
        RebuildSurfaces();
        _registrations = _messages?.Receive<NavigationTileRegisterRequest>().Subscribe(this, static (request, controller) =>
        {
            controller.AddTile(request.Tile);
            controller.RebuildSurfaces();
        });
    }

    /// <summary>Copies the tile's navigation colliders under this controller, keeping their world pose.</summary>
    public virtual void AddTile(NavigationTile tile)
    {
        if (tile.NavigationColliders is not { } colliders)
        {
            Log.Warning($"Navigation tile '{tile.GameObject.Name}' has no navigation colliders, so it adds no walkable ground.");
            return;
        }
        var copy = GameObject.Instantiate(colliders.GameObject, Transform);
        copy.Transform.SetPositionAndRotation(colliders.Position, colliders.Rotation);
    }

    protected override void OnDestroy() => _registrations?.Dispose();

    private void RebuildSurfaces()
    {
        foreach (var surface in _navMeshSurfaces)
            if (surface.IsAlive()) surface.BuildNavMesh();
    }
}
