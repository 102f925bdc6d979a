namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>An area with a shop got the last of its tiles during play.</summary>
public sealed class MapAreaUnlockMessage
{
    public MapAreaUnlockMessage(IProgressMapArea mapArea) => MapArea = mapArea;

    public IProgressMapArea MapArea { get; }
}
