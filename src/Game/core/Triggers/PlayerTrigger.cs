namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>Follows the player character while it stands in this object's trigger colliders.</summary>
public sealed class PlayerTrigger : Trigger<PlayerCharacterMarker>;
