namespace Brindlewick.Saltmere.Levels;

/// <summary>A tile's experience: its cell's experience, and whether to request it (the tile was unlocked during play).</summary>
public sealed class LevelExperienceTargetParams
{
    public int Experience;

    public bool RequestAdd;
}
