using System.Numerics;

namespace Brindlewick.Saltmere.Levels;

/// <summary>A source of experience: where it was gained and how much.</summary>
public interface ILevelProgressTarget
{
    Vector3 Position { get; }

    int Experience { get; }
}
