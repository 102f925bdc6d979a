using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>
/// Places the booster stands through the gameplay scope under itself, each when its cell's tile is placed (at the
/// start or when it unlocks): a stand belongs to its tile, so none stands on ground not yet bought.
/// </summary>
public sealed class BoosterStandsPlacer : Behaviour
{
    /// <summary>The stands to place: a built stand template and where it stands.</summary>
    [SerializeField] private List<Entry> _entries = new();

    private Scope? _scope;
    private MapTilesInstantiationService? _tiles;

    public List<Entry> Entries { get => _entries; set => _entries = value ?? new(); }

    /// <summary>The placed stands, in entry order.</summary>
    public List<GameObject> Placed { get; } = new();

    public void Construct(Scope scope, MapTilesInstantiationService tiles)
    {
        _scope = scope;
        _tiles = tiles;
    }

    protected override void Start()
    {
        if (_scope is null || _tiles is null) throw new InvalidOperationException($"{nameof(BoosterStandsPlacer)} was not injected");
        foreach (var entry in _entries) PlaceWhenTileIsThereAsync(entry, DestroyCancellationToken).Forget();
    }

    private async Task PlaceWhenTileIsThereAsync(Entry entry, CancellationToken ct)
    {
        if (!await _tiles!.TryWaitForInstantiationAsync(entry.Cell, ct)) return;
        Placed.Add(_scope!.InstantiateTemplate(entry.Template!, entry.Position, Quaternion.Identity, Transform));
    }

    /// <summary>One stand to place.</summary>
    [Serializable]
    public sealed class Entry
    {
        [SerializeField] private GameObject? _template;
        [SerializeField] private Vector3 _position;
        [SerializeField] private Vector2Int _cell;

        public Entry() { }

        public Entry(GameObject template, Vector3 position, Vector2Int cell)
        {
            _template = template;
            _position = position;
            _cell = cell;
        }

        public GameObject? Template => _template;
        public Vector3 Position => _position;
        /// <summary>The cell whose tile the stand waits for.</summary>
        public Vector2Int Cell => _cell;
    }
}
