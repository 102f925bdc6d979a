using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Places the customer spawners of the map's spawner cells, each through a scope of its own that gives it its
/// spawner id and its record; the scopes end with the placer.
/// </summary>
public sealed class CustomerSpawnersPlacer : Behaviour
{
    private readonly List<Scope> _scopes = [];
    private Scope? _scope;

    public List<Entry> Entries { get; } = [];

    public List<CustomerGeneratorSpawner> Placed { get; } = [];

    public void Construct(Scope scope) => _scope = scope;

    protected override void Start()
    {
        var scope = _scope ?? throw new InvalidOperationException($"{nameof(CustomerSpawnersPlacer)} was not injected");
        foreach (var entry in Entries)
        {
            var cellScope = scope.CreateChildScope(new CustomerSpawnerCellInstaller(entry.SpawnerId, entry.Cell, entry.SpawnerId));
            _scopes.Add(cellScope);
            Placed.Add(cellScope.InstantiateTemplate(entry.Template, entry.Position, Quaternion.Identity, Transform));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var scope in _scopes) scope.Dispose();
        _scopes.Clear();
    }

    /// <summary>One spawner to place: its template, where, its cell and its spawner id text (also its record key).</summary>
    public sealed record Entry(CustomerGeneratorSpawner Template, Vector3 Position, Vector2Int Cell, string SpawnerId);
}
