using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

public sealed partial class DebugPanelOptions
{
    /// <summary>The first press sets the unlock-everything signal of the gameplay scene.</summary>
    public event Action? UnlockEverythingRequested;

    /// <summary>The level cheat requests <see cref="Experience"/> experience points.</summary>
    public event Action? UpdateExperienceRequested;

    /// <summary>Every save file is deleted, the preferences cleared and saving stops for the rest of the run.</summary>
    public event Action? LevelProgressResetRequested;

    /// <summary>Saving stops for the rest of the run.</summary>
    public event Action? LevelProgressPauseRequested;

    [DebugCategory(LevelCategory)]
    public void UnlockEverything() => UnlockEverythingRequested?.Invoke();

    [DebugCategory(LevelCategory)]
    public void AddExperience() => UpdateExperienceRequested?.Invoke();

    /// <summary>The amount <see cref="AddExperience"/> requests.</summary>
    [DebugCategory(LevelCategory)]
    public int Experience { get; set; }

    [DebugCategory(LevelCategory)]
    public void ResetProgress() => LevelProgressResetRequested?.Invoke();

    [DebugCategory(LevelCategory)]
    public void PauseProgress() => LevelProgressPauseRequested?.Invoke();
}
