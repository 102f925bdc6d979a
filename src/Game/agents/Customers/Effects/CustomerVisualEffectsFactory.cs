using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The pooled factory of the customers' and vehicles' effects, made under the effects root.</summary>
public sealed class CustomerVisualEffectsFactory : FactoryPool<VfxPoolableObject>;
