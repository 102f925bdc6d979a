/*
 * Closes the shared analytics name table over ReserveKind; the bindings pass unchanged to the base
 * class constructor.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Analytics names of the reserve kinds.</summary>
public sealed class ReserveKindAnalyticsNamesData : AnalyticsNamesData<ReserveKind>
{
    [JsonConstructor]
    private ReserveKindAnalyticsNamesData() { }

    public ReserveKindAnalyticsNamesData(params Binding[] bindings) : base(bindings) { }
}
