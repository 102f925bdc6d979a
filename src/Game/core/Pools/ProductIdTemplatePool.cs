using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>Pooled objects per product (particle objects).</summary>
public sealed class ProductIdTemplatePool : KeyedTemplatePoolBehaviour<ProductId>;
