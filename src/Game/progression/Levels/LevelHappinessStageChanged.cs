namespace Brindlewick.Saltmere.Levels;

/// <summary>One step of the happiness stage, up or down: <see cref="Stage"/> is the stage after the step.</summary>
public sealed class LevelHappinessStageChanged(int stage)
{
    public int Stage { get; } = stage;
}
