/*
 * Stores one flag whose setter goes through WriteSaved; WriteMembers uses the property's own name,
 * so a load finds it again.
 */
using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Whether a one-time map collectable was collected.</summary>
public sealed class MapCollectableCollectedModel : ModelBase
{
    private bool _collected;

    public bool Collected
    {
        get => _collected;
        set => WriteSaved(ref _collected, value);
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Collected");
        writer.Value(_collected);
    }
}
