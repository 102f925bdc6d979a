using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>A tree variable holding a product id.</summary>
public sealed class SharedProductId : SharedVariable<ProductId>
{
    public static implicit operator SharedProductId(ProductId? value) => new() { Value = value };

    // The content keeps one id object per GUID, and nothing changes an id.
    public override bool SharesFileValue => true;
}
