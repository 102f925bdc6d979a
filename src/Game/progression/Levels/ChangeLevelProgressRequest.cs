using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Levels;

/// <summary>A request for experience: how much and from where (<see cref="Target"/>), and the source to name.</summary>
public sealed class ChangeLevelProgressRequest(ILevelProgressTarget target, ReserveAddPlacement addPlacement)
{
    public ILevelProgressTarget Target { get; } = target;

    public ReserveAddPlacement AddPlacement { get; } = addPlacement;
}
