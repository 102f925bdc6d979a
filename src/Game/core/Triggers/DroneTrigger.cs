namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>Follows every drone inside this object's trigger colliders.</summary>
public sealed class DroneTrigger : TriggerMultiple<IDrone>;
