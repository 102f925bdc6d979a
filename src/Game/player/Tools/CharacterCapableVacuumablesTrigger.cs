using Brindlewick.Saltmere.Interactables;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>A vacuum's reach: the vacuumables inside that still have hit points.</summary>
public sealed class CharacterCapableVacuumablesTrigger : CharacterCapableInteractablesTrigger<IVacuumable>
{
    protected override ReadOnlyReactiveProperty<bool> GetInteractionCapableProp(IVacuumable interactable) => interactable.IsVacuumCapableProp();
}
