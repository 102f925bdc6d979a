using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a conversion-point record: the conversion point id's GUID text.</summary>
public sealed class ConversionPointIdModel : ModelBase, IKeyModel<string>
{
    public string? StringId { get; set; }

    [JsonIgnore]
    public string? Key { get => StringId; set => StringId = value; }
}
