namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The first tile of an area appeared during play.</summary>
public sealed class MapAreaAppearMessage
{
    private readonly IProgressMapArea _mapArea;

    public MapAreaAppearMessage(IProgressMapArea mapArea) => _mapArea = mapArea;

    public IProgressMapArea MapArea => _mapArea;
}
