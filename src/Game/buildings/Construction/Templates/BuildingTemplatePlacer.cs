using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// Places building templates through the gameplay scope when the scene starts, each with the values a tile gives its
/// building: the tile id that keys its record, its cell, and whether it was placed at gameplay start.
/// </summary>
public sealed class BuildingTemplatePlacer : Behaviour
{
    /// <summary>The buildings to place.</summary>
    [SerializeField] private List<Entry> _entries = new();
    /// <summary>Where the buildings go.</summary>
    [SerializeField] private Transform? _parent;

    private Scope? _scope;

    public List<Entry> Entries { get => _entries; set => _entries = value ?? new(); }
    public Transform? Parent { get => _parent; set => _parent = value; }

    /// <summary>The placed buildings, in entry order.</summary>
    public List<GameObject> Placed { get; } = new();

    public void Construct(Scope scope) => _scope = scope;

    /// <summary>
    /// Places one building through <paramref name="scope"/>: its components receive the tile id (text), the cell (2D
    /// integer vector) and the created-at-start flag by type.
    /// </summary>
    public static GameObject Place(Scope scope, GameObject template, Vector3 position, Transform? parent, string tileId,
        Vector2Int cell, bool isCreatedOnInit) =>
        scope.InstantiateTemplate(template, position, Quaternion.Identity, parent, tileId, cell, isCreatedOnInit);

    protected override void Start()
    {
        var scope = _scope ?? throw new InvalidOperationException($"{nameof(BuildingTemplatePlacer)} was not injected");
        foreach (var entry in _entries)
        {
            Placed.Add(Place(scope, entry.Template!, entry.Position, _parent, entry.TileId, entry.Cell, isCreatedOnInit: true));
        }
    }

    /// <summary>One building to place.</summary>
    [Serializable]
    public sealed class Entry
    {
        [SerializeField] private GameObject? _template;
        [SerializeField] private Vector3 _position;
        [SerializeField] private string _tileId = "";
        [SerializeField] private Vector2Int _cell;

        public Entry() { }

        public Entry(GameObject template, Vector3 position, string tileId, Vector2Int cell)
        {
            _template = template;
            _position = position;
            _tileId = tileId;
            _cell = cell;
        }

        public GameObject? Template => _template;
        public Vector3 Position => _position;
        public string TileId => _tileId;
        public Vector2Int Cell => _cell;
    }
}
