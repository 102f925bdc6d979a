using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Levels;

/// <summary>A happiness stage and the progress within it.</summary>
public readonly record struct LevelHappinessProgress(int Stage, Progress Progress);
