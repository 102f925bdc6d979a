namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>The first tile of an area appeared during play.</summary>
public sealed class MapAreaAppearMessage
{
    private readonly MapArea _mapArea;

    public MapAreaAppearMessage(MapArea mapArea) => _mapArea = mapArea;

    public MapArea MapArea => _mapArea;
}
