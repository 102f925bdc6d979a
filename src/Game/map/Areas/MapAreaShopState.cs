using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// The component of a map area's shop building; its presence marks a shop as a map-area shop. It registers the
/// shop with its area and saves the shop unlocked, for good, once the area has every tile.
/// </summary>
public sealed class MapAreaShopState : Behaviour, IMapAreaShop
{
    /// <summary>The area tile of the shop's own cell.</summary>
    [SerializeField] private MapAreaTile? _mapAreaTile;
    /// <summary>The building's record holder.</summary>
    [SerializeField] private BuildingModelProvider? _modelProvider;
    /// <summary>The shop's area tooltip.</summary>
    [SerializeField] private MapAreaShopTooltipPresenter? _tooltip;

    private string _mapAreaIdStr = "";
    private IMapAreaService? _mapAreaService;
    private MapAreasData? _mapAreasData;
    private MapAreaId? _mapAreaId;
    private IsUnlockedModel? _isUnlockedModel;

    public MapAreaTile? MapAreaTile { get => _mapAreaTile; set => _mapAreaTile = value; }
    public BuildingModelProvider? ModelProvider { get => _modelProvider; set => _modelProvider = value; }
    public MapAreaShopTooltipPresenter? Tooltip { get => _tooltip; set => _tooltip = value; }

    public MapAreaId? MapAreaId => _mapAreaId;

    /// <summary>The saved unlocked flag: true once the shop's area was complete (read from the record before the shop first runs too).</summary>
    public bool IsUnlocked => (_isUnlockedModel ?? _modelProvider?.Model.FirstOrDefault<IsUnlockedModel>())?.IsUnlocked ?? false;

    public void Construct(string mapAreaIdStr, IMapAreaService mapAreaService, MapAreasData mapAreasData)
    {
        _mapAreaIdStr = mapAreaIdStr;
        _mapAreaService = mapAreaService;
        _mapAreasData = mapAreasData;
        _mapAreaId = MapAreaIds.Resolve(mapAreaIdStr, mapAreasData);
        // A shop built apart from its tile finds the tile it was placed on.
        _mapAreaTile ??= GetComponentInParent<MapAreaTile>();
    }

    protected override void OnEnable()
    {
        if (_mapAreaId is not null) _mapAreaService?.Register(this);
    }

    protected override void OnDisable()
    {
        if (_mapAreaId is not null) _mapAreaService?.Unregister(this);
    }

    protected override void Start()
    {
        if (_modelProvider is not null) _isUnlockedModel = _modelProvider.Model.GetOrAdd<IsUnlockedModel>();
        if (_mapAreaId is null || _mapAreaService?.GetMapAreaById(_mapAreaId) is not { } area || _isUnlockedModel is null) return;
        area.Progress
            .Where(progress => progress.IsCompleted && !_isUnlockedModel.IsUnlocked)
            .Subscribe(_ => _isUnlockedModel.WriteUnlock())
            .AddTo(this);
    }
}
