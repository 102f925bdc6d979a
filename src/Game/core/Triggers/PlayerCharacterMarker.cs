using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// Marks the player character's collider object: player triggers follow the object carrying it, and pay-in
/// particle streams leave the player from its root.
/// </summary>
public sealed class PlayerCharacterMarker : Component
{
    /// <summary>The point from which pay-in particle streams leave the player; the marker's own object when unset.</summary>
    [SerializeField] private Transform? _reservesTransactionParticleSystemRoot;

    public Transform ReservesTransactionParticleSystemRoot
    {
        get => _reservesTransactionParticleSystemRoot ?? Transform;
        set => _reservesTransactionParticleSystemRoot = value;
    }
}
