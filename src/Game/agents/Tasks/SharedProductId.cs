using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>A tree variable holding a product id.</summary>
public sealed class SharedProductId : SharedVariable<ProductId>
{
    public static implicit operator SharedProductId(ProductId? value) => new() { Value = value };
}
