using Brindlewick.Engine.Objects;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// A designer value that grows by level: the base at level 0, multiplied once per level in single precision
/// (repeated multiplication, so the value matches what the designer sees step by step, not a power function).
/// </summary>
[Serializable]
public abstract class ShopUpgradableParameter<T>
{
    /// <summary>The value at level 0.</summary>
    [SerializeField, JsonProperty] private T _baseParameterValue = default!;
    /// <summary>The factor applied once per level.</summary>
    [SerializeField, JsonProperty] private float _nextParameterValueMultiplier = 1f;

    protected ShopUpgradableParameter() { }

    protected ShopUpgradableParameter(T baseParameterValue, float nextParameterValueMultiplier)
    {
        _baseParameterValue = baseParameterValue;
        _nextParameterValueMultiplier = nextParameterValueMultiplier;
    }

    public T BaseParameterValue => _baseParameterValue;

    public float NextParameterValueMultiplier => _nextParameterValueMultiplier;

    /// <summary>The value at <paramref name="level"/>; a level of 0 or less gives the base value.</summary>
    public abstract T CalculateParameterValue(int level);

    protected float CalculateSingleValue(float baseValue, int level)
    {
        var value = baseValue;
        for (var i = 0; i < level; i++) value *= _nextParameterValueMultiplier;
        return value;
    }
}
