using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>Pooled objects per reserve kind (particle objects, toasts).</summary>
public sealed class ReserveKindTemplatePool : KeyedTemplatePoolBehaviour<ReserveKind>;
