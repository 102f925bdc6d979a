using R3;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>Anything the player's chopping tool hits.</summary>
public interface IChoppable : IDisableObservable<IChoppable>
{
    /// <summary>True while hit points are left; notifies only when that changes.</summary>
    ReadOnlyReactiveProperty<bool> IsChopCapableProp();

    /// <summary>One hit, worth exactly one hit point.</summary>
    void Chop();
}
