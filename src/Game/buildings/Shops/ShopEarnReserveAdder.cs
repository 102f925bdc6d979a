using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Turns the shop's produced stock into earned currency: every produced unit earns the value of the product's
/// level, times the happiness multiplier. The earning is added pending, so it counts only when its flight lands.
/// </summary>
public sealed class ShopEarnReserveAdder : Component
{
    /// <summary>The reserve kind earned (the soft currency).</summary>
    [SerializeField] private ReserveKind _earnedReservesKind = null!;
    /// <summary>What one produced unit earns, by product level.</summary>
    [SerializeField] private IntShopUpgradableParameter _amountToEarnUpgradableParameter = new();
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    /// <summary>How the earning is booked.</summary>
    [SerializeField] private ReserveAddPlacement _reserveAddPlacement = ReserveAddPlacement.BuildingShopEarn;

    private IReservesService _reservesService = null!;
    private ILevelHappinessProvider _happinessProvider = null!;
    private BuildingKindsData _buildingKindsData = null!;
    private ProductsLevelingService _productsLevelingService = null!;
    private ShopProducedReservesModel? _producedReservesModel;

    public ReserveKind EarnedReservesKind => _earnedReservesKind;

    public void Configure(ReserveKind earnedKind, IntShopUpgradableParameter earnParameter, BuildingModelProvider modelProvider,
        ShopProductIdProvider productIdProvider, ReserveAddPlacement placement)
    {
        _earnedReservesKind = earnedKind;
        _amountToEarnUpgradableParameter = earnParameter;
        _buildingModelProvider = modelProvider;
        _productIdProvider = productIdProvider;
        _reserveAddPlacement = placement;
    }

    public void Construct(IReservesService reservesService, ILevelHappinessProvider happinessProvider,
        BuildingKindsData buildingKindsData, ProductsLevelingService productsLevelingService)
    {
        _reservesService = reservesService;
        _happinessProvider = happinessProvider;
        _buildingKindsData = buildingKindsData;
        _productsLevelingService = productsLevelingService;
    }

    /// <summary>What one produced unit earns at a product level.</summary>
    public int CalculateEarnValue(int productLevel) => _amountToEarnUpgradableParameter.CalculateParameterValue(productLevel);

    public int ProducedToEarnAmountIgnoringHappiness(int producedAmount, int productLevel) =>
        producedAmount * CalculateEarnValue(productLevel);

    public int EstimateEarnAmountIgnoringHappiness(float estimatedProducedAmount, int productLevel) =>
        (int)MathF.Floor(CalculateEarnValue(productLevel) * estimatedProducedAmount);

    /// <summary>The produced units times their value, times the happiness multiplier; halves go to the even neighbour (2.5 earns 2, 3.5 earns 4).</summary>
    public static int CalculateEarnAmount(int producedAmount, int earnValue, float happinessMultiplier) =>
        (int)MathF.Round(happinessMultiplier * (float)(producedAmount * earnValue), MidpointRounding.ToEven);

    public bool TryConvertProductionsIntoEarnedReserves(out ShopEarnReserveAdditionSuccessResult result)
    {
        var produced = ProducedReservesModel;
        result = default;
        if (produced.Amount <= 0) return false;
        var value = CalculateEarnValue(_productsLevelingService.GetLevel(_productIdProvider!.ProductId));
        var amount = CalculateEarnAmount(produced.Amount, value, _happinessProvider.GetCurrentHappinessData().Multiplier);
        produced.ChangeAmountByValue(-produced.Amount);
        var provider = _buildingModelProvider!;
        var handle = _reservesService.AddReserveAmountDelayed(_earnedReservesKind, amount, _reserveAddPlacement,
            _buildingKindsData.GetReadableName(provider.BuildingKind));
        result = new ShopEarnReserveAdditionSuccessResult(_earnedReservesKind, amount, handle);
        return true;
    }

    protected override void Awake() => _producedReservesModel = _buildingModelProvider?.Model.GetOrAdd<ShopProducedReservesModel>();

    private ShopProducedReservesModel ProducedReservesModel =>
        _producedReservesModel ?? throw new InvalidOperationException($"{GameObject.Name} has no building record provider");
}
