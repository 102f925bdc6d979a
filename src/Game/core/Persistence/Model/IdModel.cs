namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a map-collectable record: the collectable id's GUID text.</summary>
public sealed class IdModel : ModelBase
{
    public string? Id { get; set; }
}
