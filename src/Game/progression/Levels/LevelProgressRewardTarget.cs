using System.Numerics;

namespace Brindlewick.Saltmere.Levels;

/// <summary>The experience of a reward, shown flying from where the reward was given.</summary>
public sealed class LevelProgressRewardTarget(int experience, Vector3 position) : ILevelProgressTarget
{
    public Vector3 Position { get; } = position;

    public int Experience { get; } = experience;
}
