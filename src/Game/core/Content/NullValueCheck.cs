using System.Collections;
using System.Reflection;
using Brindlewick.Utils.Data;
using Newtonsoft.Json.Serialization;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Finds an explicit JSON null that landed where the asset's type needs a value (a list, a row, a text, a nested
/// record). The reader would store it as is and the game would fail on it much later, in play; only members the
/// type declares nullable (an optional id reference, say) may be null.
/// </summary>
internal sealed class NullValueCheck(IContractResolver resolver)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly NullabilityInfoContext _nullability = new();

    /// <summary>The JSON path of the first null that is not allowed, or none.</summary>
    public string? FindNull(object asset) => WalkMembers(asset, "");

    private string? Walk(object? value, NullabilityInfo? declared, string path)
    {
        if (value is null) return declared?.ReadState == NullabilityState.NotNull ? path : null;
        if (value is string or ScriptableId || value.GetType().IsPrimitive) return null;

        return resolver.ResolveContract(value.GetType()) switch
        {
            JsonArrayContract when value is IEnumerable items => WalkItems(items, ElementOf(declared), path),
            JsonObjectContract => WalkMembers(value, path),
            _ => null,
        };
    }

    private string? WalkItems(IEnumerable items, NullabilityInfo? element, string path)
    {
        var index = 0;
        foreach (var item in items)
        {
            if (Walk(item, element, $"{path}[{index++}]") is { } found) return found;
        }
        return null;
    }

    private string? WalkMembers(object value, string path)
    {
        if (resolver.ResolveContract(value.GetType()) is not JsonObjectContract contract) return null;
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Writable || property.ValueProvider is null || property.PropertyName is null) continue;
            var child = property.ValueProvider.GetValue(value);
            var childPath = path.Length == 0 ? property.PropertyName : $"{path}.{property.PropertyName}";
            if (Walk(child, Declared(property), childPath) is { } found) return found;
        }
        return null;
    }

    private NullabilityInfo? Declared(JsonProperty property)
    {
        var member = property.DeclaringType?.GetMember(property.UnderlyingName ?? "", Members).FirstOrDefault();
        return member switch
        {
            FieldInfo field => _nullability.Create(field),
            PropertyInfo info => _nullability.Create(info),
            _ => null,
        };
    }

    private static NullabilityInfo? ElementOf(NullabilityInfo? list) =>
        list?.ElementType ?? (list?.GenericTypeArguments.Length == 1 ? list.GenericTypeArguments[0] : null);
}
