/*
 * Stores one text reached as StringId or Key; both setters end in WriteSaved, where a text with
 * equal content counts as no change.
 */
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a reserves record: the reserve kind's GUID text.</summary>
public sealed class ReserveKindModel : ModelBase, IKeyModel<string>
{
    private string? _stringId;

    public string? StringId
    {
        get => _stringId;
        set => WriteSaved(ref _stringId, value);
    }

    /// <summary>
    /// Kept out of JSON because it only repeats StringId.
    /// </summary>
    [JsonIgnore]
    public string? Key { get => StringId; set => StringId = value; }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("StringId");
        writer.Value(_stringId);
    }
}
