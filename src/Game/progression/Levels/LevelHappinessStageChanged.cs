namespace Brindlewick.Saltmere.Levels;

/// <summary>One step of the happiness stage, up or down: <see cref="Stage"/> is the stage after the step. A value, since steps come and go with every few happiness points near a threshold.</summary>
public readonly struct LevelHappinessStageChanged(int stage)
{
    public int Stage { get; } = stage;
}
