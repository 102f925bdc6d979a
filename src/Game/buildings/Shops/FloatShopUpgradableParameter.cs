/*
 * Grows a fractional base value by level through the inherited calculation and returns it
 * unrounded, whereas the whole-number counterpart takes the same result up to an integer.
 */
namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>An upgradable value in seconds or other fractional units.</summary>
[Serializable]
public sealed class FloatShopUpgradableParameter : ShopUpgradableParameter<float>
{
    public FloatShopUpgradableParameter() { }

    public FloatShopUpgradableParameter(float baseParameterValue, float nextParameterValueMultiplier)
        : base(baseParameterValue, nextParameterValueMultiplier) { }

    public override float CalculateParameterValue(int level) => CalculateSingleValue(BaseParameterValue, level);
}
