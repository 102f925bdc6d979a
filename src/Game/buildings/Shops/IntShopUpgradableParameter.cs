namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>An upgradable whole value (prices, earnings): the grown value taken up to the next integer.</summary>
[Serializable]
public sealed class IntShopUpgradableParameter : ShopUpgradableParameter<int>
{
    public IntShopUpgradableParameter() { }

    public IntShopUpgradableParameter(int baseParameterValue, float nextParameterValueMultiplier)
        : base(baseParameterValue, nextParameterValueMultiplier) { }

    public override int CalculateParameterValue(int level) =>
        (int)MathF.Ceiling(CalculateSingleValue(BaseParameterValue, level));
}
