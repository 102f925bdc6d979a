using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>A tree variable holding the shop a customer visits.</summary>
public sealed class SharedShop : SharedVariable<BuildingShopState>
{
    public static implicit operator SharedShop(BuildingShopState? value) => new() { Value = value };
}
