using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The second customer spawner tile: the map area's shop tile takes no reserves meanwhile, so the spawner comes first.</summary>
public sealed class UnlockSecondCustomerSpawnerTileTutorial : Behaviour
{
    /// <summary>The map area shop's tile, held back during the step.</summary>
    [SerializeField] private Vector2Int _mapAreaShopTileCoordinate;

    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;

    public Vector2Int MapAreaShopTileCoordinate { get => _mapAreaShopTileCoordinate; set => _mapAreaShopTileCoordinate = value; }

    public void Construct(IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService) =>
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;

    protected override void OnEnable() => _mapTileReservesConsumerActivationService.Deactivate(_mapAreaShopTileCoordinate);

    protected override void OnDisable() => _mapTileReservesConsumerActivationService.Activate(_mapAreaShopTileCoordinate);
}
