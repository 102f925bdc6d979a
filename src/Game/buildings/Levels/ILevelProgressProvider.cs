using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// The level as the buildings read it: the stage reached and its progress. The scene's level object provides it;
/// each stage reached is also published as <see cref="LevelStageUp"/>.
/// </summary>
public interface ILevelProgressProvider : IProgressProvider
{
    /// <summary>The level stage reached.</summary>
    int Stage { get; }
}
