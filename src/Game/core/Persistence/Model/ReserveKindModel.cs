using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a reserves record: the reserve kind's GUID text.</summary>
public sealed class ReserveKindModel : ModelBase, IKeyModel<string>
{
    public string? StringId { get; set; }

    [JsonIgnore]
    public string? Key { get => StringId; set => StringId = value; }
}
