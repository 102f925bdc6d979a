using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Levels;

/// <summary>A level stage and the progress within it.</summary>
public readonly record struct LevelProgress(int Stage, Progress Progress);
