/*
 * Closes the shared analytics name table over ProductId, handing its bindings straight to the base
 * constructor.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Analytics names of the products.</summary>
public sealed class ProductIdAnalyticsNamesData : AnalyticsNamesData<ProductId>
{
    [JsonConstructor]
    private ProductIdAnalyticsNamesData() { }

    public ProductIdAnalyticsNamesData(params Binding[] bindings) : base(bindings) { }
}
