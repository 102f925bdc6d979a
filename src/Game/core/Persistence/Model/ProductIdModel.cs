using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a products record: the product id's GUID text.</summary>
public sealed class ProductIdModel : ModelBase, IKeyModel<string>
{
    public string? StringId { get; set; }

    [JsonIgnore]
    public string? Key { get => StringId; set => StringId = value; }
}
