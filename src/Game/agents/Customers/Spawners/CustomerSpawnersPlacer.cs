using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Places the customer spawners of the map's spawner cells, each when its cell's tile is placed (at the start or
/// when it unlocks) and through a scope of its own that gives it its spawner id and its record; the scopes end
/// with the placer. A spawner on a locked cell does not exist yet, so it neither registers with the generation
/// nor creates its building record.
/// </summary>
public sealed class CustomerSpawnersPlacer : Behaviour
{
    private readonly List<Scope> _scopes = [];
    private Scope? _scope;
    private MapTilesInstantiationService? _tiles;

    public List<Entry> Entries { get; } = [];

    public List<CustomerGeneratorSpawner> Placed { get; } = [];

    public void Construct(Scope scope, MapTilesInstantiationService tiles)
    {
        _scope = scope;
        _tiles = tiles;
    }

    protected override void Start()
    {
        if (_scope is null || _tiles is null) throw new InvalidOperationException($"{nameof(CustomerSpawnersPlacer)} was not injected");
        foreach (var entry in Entries) PlaceWhenTileIsThereAsync(entry, DestroyCancellationToken).Forget();
    }

    protected override void OnDestroy()
    {
        foreach (var scope in _scopes) scope.Dispose();
        _scopes.Clear();
    }

    private async Task PlaceWhenTileIsThereAsync(Entry entry, CancellationToken ct)
    {
        if (!await _tiles!.TryWaitForInstantiationAsync(entry.Cell, ct)) return;
        var cellScope = _scope!.CreateChildScope(new CustomerSpawnerCellInstaller(entry.SpawnerId, entry.Cell, entry.SpawnerId));
        _scopes.Add(cellScope);
        Placed.Add(cellScope.InstantiateTemplate(entry.Template, entry.Position, Quaternion.Identity, Transform));
    }

    /// <summary>One spawner to place: its template, where, its cell and its spawner id text (also its record key).</summary>
    public sealed record Entry(CustomerGeneratorSpawner Template, Vector3 Position, Vector2Int Cell, string SpawnerId);
}
