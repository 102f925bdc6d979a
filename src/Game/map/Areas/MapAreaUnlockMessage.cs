namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>An area with a shop got the last of its tiles during play.</summary>
public sealed class MapAreaUnlockMessage
{
    public MapAreaUnlockMessage(MapArea mapArea) => MapArea = mapArea;

    public MapArea MapArea { get; }
}
