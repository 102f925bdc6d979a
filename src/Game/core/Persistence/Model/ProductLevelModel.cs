using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The level of a product, read and written directly by the products leveling.</summary>
public sealed class ProductLevelModel : ModelBase
{
    private int _level;

    public int Level
    {
        get => _level;
        set => WriteSaved(ref _level, value);
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Level = SavedValueGuard.NotNegative(Level, "ProductLevelModel.Level");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Level");
        writer.Value(_level);
    }
}
