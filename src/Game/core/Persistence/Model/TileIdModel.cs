using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a building record: the GUID text of the building's tile id.</summary>
public sealed class TileIdModel : ModelBase
{
    private string? _tileId;

    public string? TileId
    {
        get => _tileId;
        set => WriteSaved(ref _tileId, value);
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("TileId");
        writer.Value(_tileId);
    }
}
