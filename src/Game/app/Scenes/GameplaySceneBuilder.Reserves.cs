/*
 * Creates the reserve particle objects and makes the player's pay-in particles start from a point
 * on the player. BuildReserves first has MarkPlayer find or create that point, then assigns it to
 * the consume service, so the marker and the service share one transform.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Scenes;

// What shows reserves moving.
public sealed partial class GameplaySceneBuilder
{
    // Pay-in streams and the player's bursts leave from about chest height.
    private static readonly Vector3 PlayerParticlesOffset = new(0f, 1f, 0f);

    private ReservesParticlesObjects BuildReserves(Scene scene, GameObject playerRoot)
    {
        var particlesRoot = MarkPlayer(playerRoot);
        var particles = ReservesParticlesObjects.Build(scene, _content.Get<ReservesParticlesData>());
        particles.PlayerReserveConsumeParticlesService.FlightSourceRoot = particlesRoot;
        return particles;
    }

    // Player triggers follow the player's collider object by its marker.
    private static Transform MarkPlayer(GameObject playerRoot)
    {
        // A player marked earlier keeps its marker and point, so a repeated call adds no duplicate
        // and does not reapply the offset.
        if (playerRoot.GetComponent<PlayerCharacterMarker>() is { } existing) return existing.ReservesTransactionParticleSystemRoot;
        var particlesRoot = Child(playerRoot.Transform, "ReservesTransactionParticleSystemRoot");
        // The offset is local, so the point moves with the player, one unit above its origin.
        particlesRoot.LocalPosition = PlayerParticlesOffset;
        playerRoot.AddComponent<PlayerCharacterMarker>().ReservesTransactionParticleSystemRoot = particlesRoot;
        return particlesRoot;
    }
}
