using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a map-collectable record: the collectable id's GUID text.</summary>
public sealed class IdModel : ModelBase
{
    private string? _id;

    public string? Id
    {
        get => _id;
        set => WriteSaved(ref _id, value);
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Id");
        writer.Value(_id);
    }
}
