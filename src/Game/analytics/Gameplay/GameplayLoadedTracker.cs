using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>Tells the project's tracking service, when the gameplay scope starts, that gameplay has loaded.</summary>
public sealed class GameplayLoadedTracker : IInitializable
{
    private readonly GameplayLoadedTrackingService _trackingService;

    public GameplayLoadedTracker(GameplayLoadedTrackingService trackingService) => _trackingService = trackingService;

    public void Initialize() => _trackingService.TrackIfNeeded();
}
