using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Gameplay.Analytics;

namespace Brindlewick.Saltmere.Scenes;

// The gameplay payload of every analytics event: it follows the player and lists the stocks the designer tracks.
public sealed partial class GameplaySceneBuilder
{
    private GameplayBasePayloadService BuildAnalytics(Scene scene, Transform player)
    {
        var payload = scene.CreateGameObject("GameplayBasePayload").AddComponent<GameplayBasePayloadService>();
        payload.PlayerTransform = player;
        payload.AmountTrackedReserveKinds = [.. _content.Get<GameplayAnalyticsData>().AmountTrackedReserveKinds];
        return payload;
    }
}
