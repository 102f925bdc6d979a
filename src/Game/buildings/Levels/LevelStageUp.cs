namespace Brindlewick.Saltmere.Levels;

/// <summary>One step of the level stage: <see cref="Stage"/> has just been reached.</summary>
public sealed class LevelStageUp(int stage)
{
    public int Stage { get; } = stage;
}
