using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>Places the booster stands through the gameplay scope when the scene starts, under itself.</summary>
public sealed class BoosterStandsPlacer : Behaviour
{
    /// <summary>The stands to place: a built stand template and where it stands.</summary>
    [SerializeField] private List<Entry> _entries = new();

    private Scope? _scope;

    public List<Entry> Entries { get => _entries; set => _entries = value ?? new(); }

    /// <summary>The placed stands, in entry order.</summary>
    public List<GameObject> Placed { get; } = new();

    public void Construct(Scope scope) => _scope = scope;

    protected override void Start()
    {
        var scope = _scope ?? throw new InvalidOperationException($"{nameof(BoosterStandsPlacer)} was not injected");
        foreach (var entry in _entries)
        {
            Placed.Add(scope.InstantiateTemplate(entry.Template!, entry.Position, Quaternion.Identity, Transform));
        }
    }

    /// <summary>One stand to place.</summary>
    [Serializable]
    public sealed class Entry
    {
        [SerializeField] private GameObject? _template;
        [SerializeField] private Vector3 _position;

        public Entry() { }

        public Entry(GameObject template, Vector3 position)
        {
            _template = template;
            _position = position;
        }

        public GameObject? Template => _template;
        public Vector3 Position => _position;
    }
}
