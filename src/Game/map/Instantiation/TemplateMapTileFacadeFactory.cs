using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Navigation;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Places a tile: a scope of its own under the gameplay scope holding the cell's values, the template copied
/// through it under the tiles root, the building of its tile row (when one is available), the facade on its root
/// and the cell's visual ground piece.
/// </summary>
public sealed class TemplateMapTileFacadeFactory : IFactory<GameObject, Vector3, MapTileFacadeCreationParameters, MapTileFacade>
{
    private readonly Scope _diContainer;
    private readonly Transform _tilesParent;
    private readonly MapVisualTilesService _visualTilesService;
    private readonly TilesData _tilesData;
    private readonly IMapTileBuildingTemplates _buildingTemplates;

    public TemplateMapTileFacadeFactory(Scope diContainer, Transform tilesParent, MapVisualTilesService visualTilesService,
        TilesData tilesData, IMapTileBuildingTemplates buildingTemplates)
    {
        _diContainer = diContainer;
        _tilesParent = tilesParent;
        _visualTilesService = visualTilesService;
        _tilesData = tilesData;
        _buildingTemplates = buildingTemplates;
    }

    public MapTileFacade Create(GameObject template, Vector3 position, MapTileFacadeCreationParameters parameters)
    {
        var tileScope = _diContainer.CreateChildScope(new MapTileFacadeInstaller(parameters));
        var building = BuildingTemplate(parameters.TileId);
        // The building joins the tile before the tile wakes, so the tile's parts already see it (the navigation
        // tile of a map area's shop must be known as the shop's when it first registers).
        var tile = tileScope.InstantiateTemplate(template, new InstantiateOptions
        {
            Parent = _tilesParent, Position = position, Rotation = Quaternion.Identity,
            BeforeActivate = clone =>
            {
                if (building is null) return;
                var placed = tileScope.InstantiateTemplate(building, position, Quaternion.Identity, clone.Transform);
                if (placed.GetComponent<MapAreaShopState>() is { } areaShop && clone.GetComponent<NavigationTile>() is { } navigation)
                    navigation.MapAreaShop = areaShop;
            },
        });
        var facade = tileScope.AddComponent<MapTileFacade>(tile);
        _visualTilesService.InstantiateVisualTileIfNeeded(parameters.Coordinate, tileScope, tile.Transform);
        return facade;
    }

    private GameObject? BuildingTemplate(string? tileId)
    {
        if (tileId is null) return null;
        var row = _tilesData.Bindings.FirstOrDefault(b => b.TileId?.ToString() == tileId);
        return row?.BuildingKind is { } kind ? _buildingTemplates.FindTemplate(kind) : null;
    }
}
