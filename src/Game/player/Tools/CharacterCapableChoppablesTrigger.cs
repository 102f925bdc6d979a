using Brindlewick.Saltmere.Interactables;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>The chopping tool's reach: the choppables inside that still have hit points.</summary>
public sealed class CharacterCapableChoppablesTrigger : CharacterCapableInteractablesTrigger<IChoppable>
{
    protected override ReadOnlyReactiveProperty<bool> GetInteractionCapableProp(IChoppable interactable) => interactable.IsChopCapableProp();
}
