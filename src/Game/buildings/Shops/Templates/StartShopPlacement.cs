using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>
/// Places the start shop on its cell when the gameplay scene first runs, so the player meets a shop before the
/// map builds building tiles; the map's tile facades take over placing shops when they do.
/// </summary>
public sealed class StartShopPlacement : Component
{
    private const float CellSize = 6f;
    // Built with the scene, as a tile of the map at gameplay start is.
    private const bool IsCreatedOnInit = true;

    /// <summary>The shop template to place.</summary>
    [SerializeField] private GameObject? _template;
    /// <summary>The tile id the shop's record is keyed by.</summary>
    [SerializeField] private string _tileId = "";
    /// <summary>The cell it stands on.</summary>
    [SerializeField] private Vector2Int _cell;
    /// <summary>What the shop hangs under.</summary>
    [SerializeField] private Transform? _parent;

    private Scope? _scope;

    public BuildingShopState? Shop { get; private set; }

    public void Configure(GameObject template, string tileId, Vector2Int cell, Transform parent)
    {
        _template = template;
        _tileId = tileId;
        _cell = cell;
        _parent = parent;
    }

    public void Construct(Scope scope) => _scope = scope;

    protected override void Start()
    {
        if (_scope is null || _template is null) return;
        var position = new Vector3(_cell.X * CellSize, 0f, _cell.Y * CellSize);
        Shop = _scope.InstantiateTemplate(_template, position, Quaternion.Identity, _parent ?? Transform, _tileId, _cell, IsCreatedOnInit)
            .GetComponent<BuildingShopState>();
    }
}
